using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Menus;

/// <summary>The main menu; here only what the host's callbacks reach through it.</summary>
public sealed class MenuView : Component
{
    /// <summary>The player's name; the host's "setPlayerId" writes it.</summary>
    public UiText? UserNameTxt;

    public StoreBg? mStoreBg;
    public RandomBallView? mRandomBallView;
}
