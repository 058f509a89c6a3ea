using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Results;
using Pinfall.Skins;
using Pinfall.Sound;

namespace Pinfall.Menus;

/// <summary>
/// The home screen: the player's level, name and picture, and the ways into a single game, a
/// battle, the skin store, the storage of owned skins and the photo picker. It owns the profile
/// pictures that every screen showing a player uses, indexed by photo number, and decides at each
/// opening whether to offer the random ball (MenuView.RandomBall.cs).
/// Built by <c>layout/menus/MenuViewLayout.cs</c>.
/// </summary>
public sealed partial class MenuView : Component
{
    public UiText? LevelTxt;

    /// <summary>The player's name; the host's "setPlayerId" writes it too.</summary>
    public UiText? UserNameTxt;

    /// <summary>The player's picture, also the button that opens the photo picker.</summary>
    public UiImage? UserProfileImg;

    /// <summary>The profile pictures, indexed by photo number.</summary>
    public PictureHandle[] ProfileSpriteArr = [];
    public PickProfilePhotoBg? mPickProfilePhotoBg;
    public StoreBg? mStoreBg;
    public RandomBallView? mRandomBallView;

    /// <summary>The desktop's sound settings and list of keys, opened by the menu's two round buttons.</summary>
    public Sound.SoundSettingsPanel? mSoundSettings;

    public Ui.HelpOverlay? mHelpOverlay;

    /// <summary>Refreshes the player's figures, shows the menu and decides the random ball offer.</summary>
    public void InitAndShow()
    {
        JavaActivity.Instance?.ShowTransfer();
        if (mStoreBg != null)
        {
            mStoreBg.Init(true);
            mStoreBg.Object.SetActive(false);
        }

        mPickProfilePhotoBg?.Object.SetActive(false);
        if (LevelTxt != null)
        {
            LevelTxt.Text = LevelCaption.For(Settings.GetInt("Level", 1));
        }

        if (UserNameTxt != null)
        {
            UserNameTxt.Text = Settings.GetString("UserName", "UserName");
        }

        Object.SetActive(true);
        UserProfileImg?.Picture = PictureAt(Settings.GetInt("PhotoNum", 0));
        DecideRandomBallOffer();
    }

    public void InitAndShowWithDelay(float delay) => Invoke(nameof(InitAndShow), delay);

    /// <summary>The profile picture of a photo number; none for a number the list does not reach (a hand-edited file).</summary>
    public PictureHandle PictureAt(int photoNum) =>
        photoNum >= 0 && photoNum < ProfileSpriteArr.Length ? ProfileSpriteArr[photoNum] : PictureHandle.None;

    public void ClickPlayBtn() => Play(false);

    public void ClickBattleBtn() => Play(true);

    public void ClickSettingsBtn()
    {
        SoundManager.instance?.Play("ButtonClick");
        mSoundSettings?.Open();
    }

    public void ClickKeysBtn()
    {
        SoundManager.instance?.Play("ButtonClick");
        mHelpOverlay?.Open();
    }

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

    /// <summary>The player's picture: opens the photo picker.</summary>
    public void ClickProfileImg()
    {
        mPickProfilePhotoBg?.InitAndShow();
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
