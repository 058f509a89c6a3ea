using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>
/// A tab button of the store screen: lit (light tab, dark caption) while its tab is shown, dim (white
/// caption) otherwise. Built by layout/skins/StoreBgLayout.cs.
/// </summary>
public sealed class StoreSwitchBtn : Component
{
    public UiImage? BtnImg;
    public UiText? BtnTxt;
    public PictureHandle SpriteBtnOn;
    public PictureHandle SpriteBtnOff;
    public bool IsBtnOn;

    public void SetBtnOn(bool b)
    {
        IsBtnOn = b;
        ReserLooks();
    }

    /// <summary>Redraws the button for <see cref="IsBtnOn"/>.</summary>
    public void ReserLooks()
    {
        BtnTxt?.Color = IsBtnOn ? StoreItem.DarkText : StoreItem.WhiteText;
        BtnImg?.Picture = IsBtnOn ? SpriteBtnOn : SpriteBtnOff;
    }
}
