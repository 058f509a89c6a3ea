using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Skins;

/// <summary>
/// The random ball offer on the menu: a skin not yet owned for a rewarded video. After the video a
/// question mark blinks (RandomBallView.Blink.cs), then a skin is drawn (RandomBallView.Draw.cs),
/// owned from then on but not put in use, and the popup offers the way to the storage tab.
/// Built by <c>layout/skins/RandomBallViewLayout.cs</c>.
/// </summary>
public sealed partial class RandomBallView : Component
{
    /// <summary>Video type of the offer's request.</summary>
    public const int RewardedVideoType = 49;

    /// <summary>The placeholder's tint before the draw, and the picture's after it.</summary>
    public const uint PlaceholderTint = 0xFF272727;
    public const uint DrawnTint = 0xFFFFFFFF;

    /// <summary>Strings of the offer and of the result: "^" is a line break, "&amp;" the skin's name.</summary>
    public const int OfferString = 46;
    public const int ResultString = 47;

    public UiImage? BallImg;
    public UiImage? QuestionImg;
    public UiText? RandomBallTxt;

    /// <summary>The picture shown, tinted dark, before the draw.</summary>
    public PictureHandle SpriteCircle = PictureHandle.None;
    public UiButton? GoStorageBtn;
    public UiButton? CancelBtn;
    public UiButton? AdBtn;
    public SceneObject? LoadingIndicator;

    /// <summary>The menu that opens the offer; its store is the way to the storage tab and the catalogue.</summary>
    public MenuView? mMenuView;

    public void InitAndShow()
    {
        BallImg?.Picture = SpriteCircle;
        BallImg?.Tint = PlaceholderTint;
        GoStorageBtn?.Object.SetActive(false);
        CancelBtn?.Object.SetActive(true);
        AdBtn?.Object.SetActive(true);
        Object.SetActive(true);
        QuestionImg?.Object.SetActive(true);
        LoadingIndicator?.SetActive(false);
        SetResponding(true);
        RandomBallTxt?.Text = Localized(OfferString).Replace('^', '\n');
    }

    /// <summary>The video button: asks for the video and hides the popup a second later unless it completes first.</summary>
    public void ClickAdBtn()
    {
        if (Signals.Instance?.hasRewardedVideo == true)
        {
            GameManager.instance?.RvForWhat = "RandomBall";
            JavaActivity.Instance?.showRewardedVideoWithType(RewardedVideoType);
            SetResponding(false);
            Invoke(nameof(HideView), 1f);
        }
        else
        {
            Object.SetActive(false);
        }

        SoundManager.instance?.Play("ButtonClick");
    }

    public void ClickCancelBtn()
    {
        Object.SetActive(false);
        SoundManager.instance?.Play("ButtonClick");
    }

    /// <summary>After the draw: the store screen on its storage tab, where the new skin waits.</summary>
    public void ClickGoStorageBtn()
    {
        if (mMenuView?.mStoreBg is { } store)
        {
            store.Init(false);
            store.Object.SetActive(true);
        }

        Object.SetActive(false);
        SoundManager.instance?.Play("ButtonClick");
    }

    public void HideView() => Object.SetActive(false);

    private void SetResponding(bool responding)
    {
        AdBtn?.Interactable = responding;
        CancelBtn?.Interactable = responding;
    }

    private static string Localized(int index) => Localization.Instance?.GetLocalizedString(index) ?? "";
}
