using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Skins;

/// <summary>
/// The store and storage screen, and the keeper of the skin catalogue and of the skins in use. The
/// store tab lists the skins not owned, with their prices; the storage tab lists the owned ones and
/// the strip of the skins in use, which the ball rotates through. The menu initialises it every time
/// it opens (so the skins in use are loaded before any match) and opens it on either tab.
/// Built by <c>layout/skins/StoreBgLayout.cs</c>.
/// </summary>
public sealed partial class StoreBg : Component
{
    /// <summary>What a fresh installation has in use: the two free skins.</summary>
    public const string DefaultUsedSkins = "0-18";

    /// <summary>The cell template, hidden; every cell of both grids is a copy of it.</summary>
    public SceneObject? pStoreItem;

    /// <summary>The panels of the store tab and of the storage tab.</summary>
    public SceneObject? StoreView;
    public SceneObject? StorageView;

    /// <summary>The tab buttons.</summary>
    public StoreSwitchBtn? StoreBtn;
    public StoreSwitchBtn? StorageBtn;

    public StorePurchaseView? mStorePurchaseView;
    public StorageReplaceView? mStorageReplaceView;

    /// <summary>The tab shown: true for the store tab.</summary>
    public bool IsInStore = true;

    /// <summary>The containers that lay out each tab's cells in the order they are added.</summary>
    public SceneObject? StoreContent;
    public SceneObject? StorageContent;

    /// <summary>The cells now shown on each tab.</summary>
    public List<StoreItem> StoreItemList = [];
    public List<StoreItem> StorageItemList = [];

    /// <summary>The in-use strip on the storage tab, one image per position of the skins in use.</summary>
    public UiImage?[] UsedBallImgArr = [];

    /// <summary>Skin indices in store order; set at construction and by every <see cref="Init"/>.</summary>
    public int[] BallOrder = [.. SkinCatalogue.StoreOrder];

    public string[] SkinNameArr = [];
    public int[] SkinPriceArr = [];

    /// <summary>One picture per skin index: the ball as the player will roll it. Scene content.</summary>
    public PictureHandle[] SpriteSkinCutArr = [];

    /// <summary>The skins in use, as skin indices in the order the ball wears them.</summary>
    public List<int> HasUsedSkinList = [];

    /// <summary>The text last read from or written to "UsedSkinList".</summary>
    public string rawStr = DefaultUsedSkins;

    /// <summary>Fills the catalogue and rebuilds both tabs; runs at every menu opening and every open of the screen.</summary>
    public void Init(bool isInStore)
    {
        BallOrder = [.. SkinCatalogue.StoreOrder];
        SkinNameArr = [.. SkinCatalogue.Names];
        SkinPriceArr = [.. SkinCatalogue.Prices];
        IsInStore = isInStore;
        Log.Info("isInStore " + (isInStore ? "True" : "False"));
        mStorageReplaceView?.Object.SetActive(false);
        mStorePurchaseView?.Object.SetActive(false);
        ResetLooks();
        ResetStoreItems();
        ResetStorage();
    }

    /// <summary>Lights the tab button of the tab shown and shows only that tab's panel.</summary>
    public void ResetLooks()
    {
        if (StoreBtn != null)
        {
            StoreBtn.IsBtnOn = IsInStore;
            StoreBtn.ReserLooks();
        }

        if (StorageBtn != null)
        {
            StorageBtn.IsBtnOn = !IsInStore;
            StorageBtn.ReserLooks();
        }

        StoreView?.SetActive(IsInStore);
        StorageView?.SetActive(!IsInStore);
    }

    /// <summary>A tab button: true opens the store tab, false the storage tab.</summary>
    public void ClickSwitchBtn(bool b)
    {
        IsInStore = b;
        ResetLooks();
        ResetStoreItems();
        ResetStorage();
        PlayClick();
    }

    public void ClickBackBtn()
    {
        Object.SetActive(false);
        PlayClick();
    }

    /// <summary>A store cell: the purchase view opens for that skin.</summary>
    public void ClickBuyBtn(int skinIndex)
    {
        if (mStorePurchaseView != null)
        {
            mStorePurchaseView.Init(skinIndex);
            mStorePurchaseView.Object.SetActive(true);
        }

        JavaActivity.Instance?.sendFirebaseEvent("ClickSkin");
        PlayClick();
    }

    /// <summary>The picture of a skin, or none for an index the scene has no picture for.</summary>
    public PictureHandle SkinPicture(int skinIndex) =>
        skinIndex >= 0 && skinIndex < SpriteSkinCutArr.Length ? SpriteSkinCutArr[skinIndex] : PictureHandle.None;

    /// <summary>The name of a skin from the catalogue as last filled (before any Init, the catalogue's own).</summary>
    public string SkinName(int skinIndex) =>
        skinIndex >= 0 && skinIndex < SkinNameArr.Length ? SkinNameArr[skinIndex]
        : SkinCatalogue.IsSkin(skinIndex) ? SkinCatalogue.Names[skinIndex] : "";

    /// <summary>The price of a skin in gems, as <see cref="SkinName"/>.</summary>
    public int SkinPrice(int skinIndex) =>
        skinIndex >= 0 && skinIndex < SkinPriceArr.Length ? SkinPriceArr[skinIndex]
        : SkinCatalogue.IsSkin(skinIndex) ? SkinCatalogue.Prices[skinIndex] : 0;

    internal static void PlayClick() => SoundManager.instance?.Play("ButtonClick");
}
