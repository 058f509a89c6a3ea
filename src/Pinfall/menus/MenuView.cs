using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Results;
using Pinfall.Skins;
using Pinfall.Sound;

namespace Pinfall.Menus;

/// <summary>
/// The home screen: the player's level, name and picture, and the ways into a single game, a
/// battle, the skin store and the storage of owned skins. It also owns the profile pictures that
/// every screen showing a player uses, indexed by photo number.
/// </summary>
public sealed class MenuView : Component
{
    public UiText? LevelTxt;

    /// <summary>The player's name; the host's "setPlayerId" writes it too.</summary>
    public UiText? UserNameTxt;
    public UiImage? UserProfileImg;

    /// <summary>The profile pictures, indexed by photo number.</summary>
    public PictureHandle[] ProfileSpriteArr = [];
    public StoreBg? mStoreBg;
    public RandomBallView? mRandomBallView;

    /// <summary>Refreshes the player's figures and shows the menu.</summary>
    public void InitAndShow()
    {
        JavaActivity.Instance?.ShowTransfer();
        if (mStoreBg != null)
        {
            mStoreBg.Init(true);
            mStoreBg.Object.SetActive(false);
        }

        if (LevelTxt != null)
        {
            LevelTxt.Text = LevelCaption.For(Settings.GetInt("Level", 1));
        }

        if (UserNameTxt != null)
        {
            UserNameTxt.Text = Settings.GetString("UserName", "UserName");
        }

        Object.SetActive(true);
        var photo = Settings.GetInt("PhotoNum", 0);
        if (UserProfileImg != null && photo >= 0 && photo < ProfileSpriteArr.Length)
        {
            UserProfileImg.Picture = ProfileSpriteArr[photo];
        }

        // The random ball offer joins the menu with the skin store; until then its view stays away.
        mRandomBallView?.Object.SetActive(false);
    }

    public void InitAndShowWithDelay(float delay) => Invoke(nameof(InitAndShow), delay);

    public void ClickPlayBtn() => Play(false);

    public void ClickBattleBtn() => Play(true);

    /// <summary>Opens the store screen on the store tab.</summary>
    public void ClickStoreBtn() => OpenStore(true, "ClickStoreBtn");

    /// <summary>Opens the same screen on the storage tab.</summary>
    public void ClickStorageBtn() => OpenStore(false, "ClickStorageBtn");

    private void OpenStore(bool isInStore, string analyticsEvent)
    {
        if (mStoreBg != null)
        {
            mStoreBg.Init(isInStore);
            mStoreBg.Object.SetActive(true);
        }

        JavaActivity.Instance?.sendFirebaseEvent(analyticsEvent);
        SoundManager.instance?.Play("ButtonClick");
    }

    // A refused play gate shows its own dialog; the menu stays as it is, silent.
    private void Play(bool battle)
    {
        if (HelperManager.Instance?.CheckGameHp() != true)
        {
            return;
        }

        GameManager.instance?.Init(battle);
        Object.SetActive(false);
        JavaActivity.Instance?.HideTransfer();
        SoundManager.instance?.Play("ButtonClick");
    }
}
