using System.Numerics;
using Pinfall.Platform;
using Pinfall.Roulette;
using Pinfall.Sound.Clips;

namespace Pinfall.Layout.Roulette;

/// <summary>
/// How the wheel moves. The spin eases out on the same curve the spin clip's ticks were written
/// for, so the flapper is heard slowing exactly as the wheel is seen slowing, up to its stop. The needle is knocked aside by each peg that
/// passes and falls back, at the pace the wheel slows to, and rests upright when the wheel stops.
/// </summary>
internal static class RouletteTuning
{
    /// <summary>About how many pegs pass the needle in a spin (four turns and a half of eight slices).</summary>
    private const float PegsPerSpin = 36f;

    public static void ApplyTo(RoulettePopup popup)
    {
        popup.m_spinEaseCurve = Spin;
        popup.m_needleEaseCurve = Needle;
        popup.m_needleStartRotation = Vector3.Zero;
        popup.m_needleRotate = new Vector3(0f, 0f, 24f);
        popup.m_spinBtnPunchScale = new Vector3(0.07f, 0.07f, 0f);
        popup.m_lightCurve = static t => Easing.Evaluate(Ease.InOutSine, t);
        popup.m_starPunchScale = new Vector3(0.45f, 0.45f, 0f);
        popup.m_starLoopMinSec = 0.7f;
        popup.m_starLoopMaxSec = 1.6f;
        popup.m_lightLoopSec = 16f;
        popup.m_lightEaseCurve = static t => t;
    }

    /// <summary>The share of the wheel's turn done at <paramref name="t"/> of the spin.</summary>
    public static float Spin(float t) => SoundClipLibrary.WheelTurned(Math.Clamp(t, 0f, 1f) * SoundClipLibrary.WheelSeconds);

    /// <summary>How far the needle is knocked aside at <paramref name="t"/> of the spin, 0 to 1.</summary>
    public static float Needle(float t)
    {
        if (t >= 1f)
        {
            return 0f;
        }

        // Pushed over most of the way to the next peg, then it snaps back.
        var pegs = Spin(t) * PegsPerSpin;
        var between = pegs - MathF.Floor(pegs);
        return between < 0.75f ? between / 0.75f : 1f - ((between - 0.75f) / 0.25f);
    }
}
