using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>Stand-in for the main menu until the single-game screens land.</summary>
public sealed class MenuView : Component
{
    public PictureHandle[] ProfileSpriteArr = [];

    public void InitAndShow() => Object.SetActive(true);
}
