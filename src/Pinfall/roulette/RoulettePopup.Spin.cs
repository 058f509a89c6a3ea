using System.Globalization;
using System.Numerics;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Roulette;

/// <summary>The spin: the request (a video, or the day's free spin), the draw, the needle and the wheel.</summary>
public sealed partial class RoulettePopup
{
    /// <summary>Purpose of the spin's video in <see cref="GameManager.RvForWhat"/>.</summary>
    public const string VideoPurpose = "StartAppAd";

    /// <summary>The entry drawn by the last spin; -1 when no entry qualified (all weights 0), or before any.</summary>
    public int LastDrawnIndex { get; private set; } = -1;

    /// <summary>The wheel's target angle about z for the last spin, in degrees (several full turns, clockwise).</summary>
    public float LastTargetDegrees { get; private set; }

    /// <summary>The first entry whose cumulative weight reaches <paramref name="r"/>, or -1.</summary>
    public static int EntryFor(IReadOnlyList<int> cumulative, int r)
    {
        ArgumentNullException.ThrowIfNull(cumulative);
        for (var i = 0; i < cumulative.Count; i++)
        {
            if (cumulative[i] >= r)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The wheel's end angle for entry <paramref name="b"/> of <paramref name="count"/>:
    /// -((b + 1) × c + 360 × turns) with c = 360 / count, which brings that sector under the needle.</summary>
    public static float TargetDegrees(int b, int count, int turns)
    {
        var c = 360f / count;
        return -((c * 0.5f) + ((c * b) + (c * 0.5f)) + (360f * turns));
    }

    /// <summary>The spin button: a video while the host offers them, otherwise the day's free spin.</summary>
    public void OnClickedSpin()
    {
        SoundManager.instance?.Play("RouletteButtonClick");
        m_spinButton?.Object.SetActive(false);
        if (Signals.Instance?.hasRewardedVideo == true)
        {
            GameManager.instance?.RvForWhat = VideoPurpose;
            StartAppAdManager.Instance?.WatchCountMinusOne();
            JavaActivity.Instance?.showRewardedVideoWithType(Values.VID_DAILY_BOWLING);
            return;
        }

        Log.Info("Today's first watch!");
        StartAppAdManager.Instance?.AddWatchCount();
        Settings.SetInt(Keys.INT_WATCH_START_APP_AD_COUNT, 1);
        m_spinBlock?.SetActive(true);
        m_againText?.SetActive(false);
        m_againBtn?.Object.SetActive(false);
        m_closeBtn?.Object.SetActive(true);
        Spin();
    }

    private async void Spin()
    {
        await Delay(200);
        SoundManager.instance?.Play("RouletteSpin");

        // With no weight at all there is nothing to draw; r = 1 then finds no entry.
        var r = m_total >= 1 ? Random.Range(1, m_total) : 1;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "randomValue = {0} / total = {1}", r, m_total));
        var b = EntryFor(m_ratioLevel, r);
        var golden = false;
        if (b >= 0)
        {
            m_rewardAmount = Available(m_rouletteDatas[b].GemAmount);
            golden = m_rouletteDatas[b].IsGoldenPrice;
        }

        LastDrawnIndex = b;
        LastTargetDegrees = m_rouletteDatas.Count > 0 ? TargetDegrees(b, m_rouletteDatas.Count, m_spinTurns) : -360f * m_spinTurns;
        TurnNeedle();
        TurnWheel(LastTargetDegrees, golden);
    }

    private void TurnNeedle()
    {
        if (m_needle is not { } needle)
        {
            return;
        }

        var start = m_needleStartRotation;
        var swing = m_needleRotate;
        var tween = Scene.Tweens.Value(0f, 1f, m_spinDuration, v => needle.LocalRotation = Euler(start + (v * swing)))
            .OnStart(() => needle.LocalRotation = Euler(start))
            .OnComplete(() => needle.LocalRotation = Euler(start));
        if (m_needleEaseCurve != null)
        {
            tween.SetEase(m_needleEaseCurve);
        }
    }

    // The spin's tweens belong to no screen: they finish even behind a closed popup.
    private void TurnWheel(float targetDegrees, bool golden)
    {
        var wheel = m_roulette;
        var sequence = Scene.Tweens.Sequence();
        sequence.OnStart(() => wheel?.LocalRotation = Quaternion.Identity);
        if (wheel != null)
        {
            var turn = Scene.Tweens.RotateLocalZ(wheel, targetDegrees, m_spinDuration);
            if (m_spinEaseCurve != null)
            {
                turn.SetEase(m_spinEaseCurve);
            }

            sequence.Append(turn);
        }
        else
        {
            sequence.AppendInterval(m_spinDuration);
        }

        sequence.AppendCallback(() =>
        {
            SoundManager.instance?.Play("RouletteSpinEnd");
            GameSystemExample.Instance?.GetCoin(m_rewardAmount, true, false);
        });
        sequence.AppendInterval(m_showPopupInterval);
        sequence.AppendCallback(() => ShowReward(golden));
    }

    private void ShowReward(bool golden)
    {
        m_rewardImage?.Picture = m_gemIconSprite;
        if (m_rewardAmountImageTemplate != null)
        {
            RouletteDigits.CreateDigitImages(m_rewardPanelDigitList, m_rewardAmountImageTemplate, m_rewardAmount.ToString(CultureInfo.InvariantCulture), golden ? m_goldenDigitSprites : m_digitSprites);
        }

        m_rewardPanel?.SetActive(true);
        SoundManager.instance?.Play("RouletteRewardShow");
    }

    private static Quaternion Euler(Vector3 degrees) => EulerAngles.FromDegrees(degrees);
}
