using System.Globalization;
using System.Numerics;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Roulette;

/// <summary>
/// The prize wheel. Each spin costs a rewarded video (or is the day's free spin), draws a prize by
/// weight, turns the wheel ten seconds so that the prize stops under the needle, pays it and shows
/// the reward panel. Built by layout/roulette/RoulettePopupLayout.cs; the spin is in
/// RoulettePopup.Spin.cs, the buttons in RoulettePopup.Buttons.cs, the idle animations in
/// RoulettePopup.Animations.cs.
/// </summary>
public sealed partial class RoulettePopup : Component
{
    /// <summary>The spin button waits this many one-second steps for the host's video report.</summary>
    public const int PREPARE_AD_SEC = Parameters.PREPARE_AD_SEC;

    // Scene references.
    public SceneObject? m_roulette;
    public SceneObject? m_defaultRotation;
    public SceneObject? m_needle;
    public RouletteSector? m_sectorTemplate;
    public UiButton? m_spinButton;
    public UiRect? m_btnFlashlight;
    public SceneObject? m_backRotateLight;
    public SceneObject[] m_starGroups = [];
    public SceneObject? m_spinBlock;
    public SceneObject? m_rewardPanel;
    public UiImage? m_rewardImage;
    public UiImage? m_rewardAmountImageTemplate;
    public UiImage? m_titlePriceImageTemplate;
    public SceneObject? m_againText;
    public UiButton? m_closeUIButton;
    public UiButton? m_againBtn;
    public UiButton? m_closeBtn;
    public UiButton? m_cornerCloseBtn;

    // Pictures: the prize icon and three sets of ten digits, index = digit value.
    public PictureHandle m_gemIconSprite = PictureHandle.None;
    public PictureHandle[] m_titlePriceDigitSprites = [];
    public PictureHandle[] m_digitSprites = [];
    public PictureHandle[] m_goldenDigitSprites = [];

    // Tuning with defaults; the scene may change them.
    public int m_spinTurns = 4;
    public float m_spinDuration = 10f;
    public float m_showPopupInterval = 1f;
    public float m_spinBtnPunchDuration = 1f;
    public float m_lightDuration = 1f;
    public float m_lightDelayRestart = 3f;

    // Tuning the scene sets.
    public Vector3 m_spinBtnPunchScale;
    public Vector3 m_starPunchScale;
    public float m_starLoopMinSec;
    public float m_starLoopMaxSec;
    public float m_lightLoopSec;
    public Vector3 m_needleStartRotation;
    public Vector3 m_needleRotate;
    public Func<float, float>? m_spinEaseCurve;
    public Func<float, float>? m_needleEaseCurve;
    public Func<float, float>? m_lightCurve;
    public Func<float, float>? m_lightEaseCurve;

    // Working lists, made by Init.
    private List<RouletteSector> m_sectors = [];
    private List<int> m_ratioLevel = [];
    private List<UiImage> m_titlePriceDigitList = [];
    private List<UiImage> m_rewardPanelDigitList = [];
    private List<Tween> m_tweenList = [];
    private List<Tween> m_starTweenList = [];

    private IReadOnlyList<RouletteData> m_rouletteDatas = [];

    public bool m_hasInit { get; private set; }

    /// <summary>Sum of the weights of this opening.</summary>
    public int m_total { get; private set; }

    /// <summary>Gems of the last draw, after the host's multiplier.</summary>
    public int m_rewardAmount { get; private set; }

    /// <summary>The cumulative weights: entry i owns the draws above entry i - 1's value up to its own.</summary>
    public IReadOnlyList<int> RatioLevel => m_ratioLevel;

    /// <summary>The sector pool, the first being the scene's template.</summary>
    public IReadOnlyList<RouletteSector> Sectors => m_sectors;

    public IReadOnlyList<UiImage> TitleDigits => m_titlePriceDigitList;

    public IReadOnlyList<UiImage> RewardDigits => m_rewardPanelDigitList;

    /// <summary>Lays the wheel out for <paramref name="datas"/> (entry i on sector i) and shows the popup.</summary>
    public void Open(IReadOnlyList<RouletteData> datas)
    {
        ArgumentNullException.ThrowIfNull(datas);
        Init();
        SoundManager.instance?.PlayRouletteBGM(true);
        m_spinBlock?.SetActive(false);
        m_spinButton?.Object.SetActive(true);
        m_rewardPanel?.SetActive(false);

        while (m_sectorTemplate != null && m_sectors.Count < datas.Count)
        {
            var clone = Scene.Instantiate(m_sectorTemplate.Object, m_sectorTemplate.Object.Parent);
            m_sectors.Add(clone.Require<RouletteSector>());
        }

        m_total = 0;
        m_rewardAmount = 0;
        m_ratioLevel.Clear();
        foreach (var data in datas)
        {
            m_total += data.Ratio;
            m_ratioLevel.Add(m_total);
        }

        var reduced = Signals.Instance?.IsGemReducedVersion == true;
        var largest = 0;
        var edge = 0f;
        for (var i = 0; i < m_sectors.Count; i++)
        {
            var sector = m_sectors[i];
            if (i >= datas.Count)
            {
                sector.Object.SetActive(false);
                continue;
            }

            var amount = Available(datas[i].GemAmount);
            largest = Math.Max(largest, amount);
            var selfAngle = 360f / m_sectors.Count;
            edge += selfAngle;
            sector.SetSectorData(i, edge, selfAngle, m_gemIconSprite, amount.ToString(CultureInfo.InvariantCulture), reduced, datas[i].IsGoldenPrice ? m_goldenDigitSprites : m_digitSprites);
            sector.Object.SetActive(true);
        }

        if (datas.Count > 0)
        {
            m_defaultRotation?.LocalRotation = RouletteSector.RotationZ((360f / datas.Count * 0.5f) + 90f);
        }

        m_rouletteDatas = datas;
        if (m_titlePriceImageTemplate != null)
        {
            RouletteDigits.CreateDigitImages(m_titlePriceDigitList, m_titlePriceImageTemplate, (largest / 10000).ToString(CultureInfo.InvariantCulture), m_titlePriceDigitSprites);
        }

        SetSpinButton();
        SetButtonAnimations(true);
        SetStarAndBackgroundAnimations(true);
        Object.SetActive(true);
    }

    /// <summary>The host reports the spin's video watched: spin.</summary>
    public void CompletedRewardedVideo()
    {
        m_spinBlock?.SetActive(true);
        var again = StartAppAdManager.Instance?.CanWatchRewardedVideos() == true;
        m_againText?.SetActive(again);
        m_againBtn?.Object.SetActive(again);
        m_closeBtn?.Object.SetActive(!again);
        Spin();
    }

    private static int Available(int gems) => CoinManager.Instance?.AvailableGemAmount(gems) ?? gems;

    private void Init()
    {
        if (m_hasInit)
        {
            return;
        }

        m_sectors = m_sectorTemplate != null ? [m_sectorTemplate] : [];
        m_ratioLevel = [];
        m_titlePriceDigitList = m_titlePriceImageTemplate != null ? [m_titlePriceImageTemplate] : [];
        m_rewardPanelDigitList = m_rewardAmountImageTemplate != null ? [m_rewardAmountImageTemplate] : [];
        m_tweenList = [];
        m_starTweenList = [];
        m_closeUIButton?.OnClick += OnCloseRoulette;
        m_closeBtn?.OnClick += OnCloseRoulette;
        m_spinButton?.OnClick += OnClickedSpin;
        m_againBtn?.OnClick += OnClickedWatchAgain;
        m_cornerCloseBtn?.OnClick += OnClosePanel;
        RememberRestPoses();
        m_hasInit = true;
    }
}
