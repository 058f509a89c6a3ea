using System.Globalization;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>
/// One cell of a store grid: the ball, its name, and below them the price with the gem icon (store
/// tab) or whether the skin is in use (storage tab). Pressing it buys, or puts the skin in or out of
/// use. Copied from the template that layout/skins/StoreItemLayout.cs builds.
/// </summary>
public sealed class StoreItem : Component
{
    /// <summary>Text colours: dark on a light panel, white on the in-use panel.</summary>
    public const uint DarkText = 0xFF020F33;
    public const uint WhiteText = 0xFFFFFFFF;

    public UiText? Title;
    public UiImage? BallImg;
    public UiImage? PricePanel;
    public UiText? PriceTxt;
    public UiImage? GemImg;

    /// <summary>The price panel's pictures: on for a price or a skin not in use, off for a skin in use.</summary>
    public PictureHandle SpriteBtnOn;
    public PictureHandle SpriteBtnOff;

    public int SkinIndex;

    /// <summary>A cell of the store tab (true) or of the storage tab.</summary>
    public bool IsStore;

    /// <summary>The skin is in use (storage cells only).</summary>
    public bool IsUsed;

    public StoreBg? mStoreBg;

    public void Init(int skinIndex, bool isStore, bool isUsed)
    {
        SkinIndex = skinIndex;
        IsStore = isStore;
        IsUsed = isUsed;
        BallImg?.Picture = mStoreBg?.SkinPicture(skinIndex) ?? PictureHandle.None;
        Title?.Text = mStoreBg?.SkinName(skinIndex) ?? "";
        if (PriceTxt != null)
        {
            var texts = Localization.instance;
            PriceTxt.Text = isStore ? "    " + (mStoreBg?.SkinPrice(skinIndex) ?? 0).ToString(CultureInfo.InvariantCulture)
                : texts?.GetLocalizedString(isUsed ? 45 : 44) ?? "";
            PriceTxt.Color = isUsed ? WhiteText : DarkText;
        }

        GemImg?.Object.SetActive(isStore);
        PricePanel?.Picture = isUsed ? SpriteBtnOff : SpriteBtnOn;
    }

    /// <summary>The cell's press; it plays nothing of its own (the store's operations do).</summary>
    public void ClickStoreItem()
    {
        if (mStoreBg == null)
        {
            return;
        }

        if (IsStore)
        {
            mStoreBg.ClickBuyBtn(SkinIndex);
        }
        else if (IsUsed)
        {
            mStoreBg.ClickUnuseBtn(SkinIndex);
        }
        else
        {
            mStoreBg.ClickUseBtn(SkinIndex);
        }
    }

    // The template is never shown, so each copy binds its own press here.
    protected override void Awake() => Object.GetComponent<UiButton>()?.OnClick += ClickStoreItem;
}
