using System.Globalization;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Skins;

/// <summary>
/// The purchase view over the store, one skin at a time, in three states: Confirm (buy and cancel),
/// Waiting (buy no longer responds, the loading indicator turns: the host is taking the gems) and
/// Done (only the way to the storage tab). The host's "onConsumeResultReceived" completes the
/// purchase, also when it comes late and the view was closed meanwhile.
/// Built by layout/skins/StorePurchaseViewLayout.cs.
/// </summary>
public sealed class StorePurchaseView : Component
{
    public UiImage? BallImg;
    public UiText? BallPriceTxt;
    public UiText? StorePurchaseTxt;

    /// <summary>The skin being bought, with its price and name as the catalogue gave them.</summary>
    public int SkinIndex;
    public string SkinName = "";
    public int SkinPrice;

    public SceneObject? GoStorageBtn;
    public SceneObject? CancelBtn;
    public SceneObject? BuyBtn;
    public SceneObject? LoadingIndicator;

    public StoreBg? mStoreBg;

    /// <summary>Confirm state for one skin.</summary>
    public void Init(int skinIndex)
    {
        SkinIndex = skinIndex;
        SkinPrice = mStoreBg?.SkinPrice(skinIndex) ?? 0;
        SkinName = mStoreBg?.SkinName(skinIndex) ?? "";
        BallImg?.Picture = mStoreBg?.SkinPicture(skinIndex) ?? PictureHandle.None;
        BallPriceTxt?.Text = SkinPrice.ToString(CultureInfo.InvariantCulture);
        StorePurchaseTxt?.Text = Message(41);
        GoStorageBtn?.SetActive(false);
        CancelBtn?.SetActive(true);
        BuyBtn?.SetActive(true);
        BuyButton?.Interactable = true;
        LoadingIndicator?.SetActive(false);
    }

    /// <summary>
    /// Buy: with too few gems only the message changes; otherwise the host is asked to take the
    /// price, and the view waits for its answer. The balance is the host's to lower.
    /// </summary>
    public void ClickBuyBtn()
    {
        var balance = CoinManager.Instance?.numCoin ?? 0;
        if (balance < SkinPrice)
        {
            JavaActivity.Instance?.sendFirebaseEvent("BuySkinNotEnough");
            StorePurchaseTxt?.Text = Localization.instance?.GetLocalizedString(42) ?? "";
        }
        else
        {
            JavaActivity.Instance?.sendFirebaseEvent("BuySkinSuccess");
            BuyButton?.Interactable = false;
            LoadingIndicator?.SetActive(true);
            JavaActivity.Instance?.consumeGems(SkinPrice);
        }

        StoreBg.PlayClick();
    }

    /// <summary>
    /// The host took the gems: the skin is owned, moves to the storage tab and, while there is room,
    /// joins the skins in use at the end.
    /// </summary>
    public void FinishPurchase()
    {
        if (!SkinCatalogue.IsSkin(SkinIndex))
        {
            Log.Warn($"purchase of skin {SkinIndex.ToString(CultureInfo.InvariantCulture)} ignored: no such skin");
            return;
        }

        Settings.SetInt(SkinCatalogue.HaveSkinKey(SkinIndex), 1);
        mStoreBg?.ResetStoreItems();
        SoundManager.instance?.Play("LevelUp");

        // A skin that is still in use (an adopted save took it away, and it was bought back) is not
        // added twice: the rotation would wear it twice and the list could no longer be told apart.
        if (mStoreBg is { } store && store.HasUsedSkinList.Count <= StoreBg.MaxUsedSkins - 1 && !store.HasUsedSkinList.Contains(SkinIndex))
        {
            store.ClickUseBtn(SkinIndex);
        }

        StorePurchaseTxt?.Text = Message(43);
        LoadingIndicator?.SetActive(false);
        GoStorageBtn?.SetActive(true);
        CancelBtn?.SetActive(false);
        BuyBtn?.SetActive(false);
    }

    /// <summary>Done: the storage tab, where the new skin is.</summary>
    public void ClickGoStorageBtn()
    {
        mStoreBg?.ClickSwitchBtn(false);
        Object.SetActive(false);
        StoreBg.PlayClick();
    }

    public void ClickCancelBtn()
    {
        Object.SetActive(false);
        StoreBg.PlayClick();
    }

    private UiButton? BuyButton => BuyBtn?.GetComponent<UiButton>();

    /// <summary>A message of the string table with "^" as a line break and "&amp;" as the skin's name.</summary>
    private string Message(int index) =>
        (Localization.instance?.GetLocalizedString(index) ?? "").Replace("^", "\n", StringComparison.Ordinal).Replace("&", SkinName, StringComparison.Ordinal);
}
