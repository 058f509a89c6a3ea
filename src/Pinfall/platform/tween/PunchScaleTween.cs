using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// A punch of scale: the object swells by the punch, swings back past its size and settles, each
/// swing smaller and longer than the one before, and ends exactly at the scale it started with.
/// </summary>
/// <remarks>
/// The swings number vibrato × duration (at least two). Swing i lasts in proportion to i + 1;
/// its peak is the punch shrunk by i / swings, reversed and scaled by the elasticity on every other
/// swing; the last swing returns to the start. The tween's ease shapes each swing.
/// </remarks>
internal sealed class PunchScaleTween : Tween
{
    private readonly Vector3 punch;
    private readonly int swings;
    private readonly float elasticity;
    private Vector3 origin;

    internal PunchScaleTween(SceneObject target, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(target, duration)
    {
        this.punch = punch;
        swings = Math.Max(2, (int)(vibrato * Duration));
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override void CaptureStart() => origin = Target!.LocalScale;

    private protected override void Render(float progress)
    {
        var total = swings * (swings + 1) / 2f;
        var start = 0f;
        var previous = Vector3.Zero;
        for (var i = 0; i < swings; i++)
        {
            var length = (i + 1) / total;
            var peak = Peak(i);
            if (progress < start + length || i == swings - 1)
            {
                var local = Math.Clamp((progress - start) / length, 0f, 1f);
                var offset = TransformTween.Blend(previous, peak, Eased(local));
                Target!.LocalScale = progress >= 1f ? origin : origin + offset;
                return;
            }

            start += length;
            previous = peak;
        }
    }

    private Vector3 Peak(int i)
    {
        if (i == 0)
        {
            return punch;
        }

        if (i == swings - 1)
        {
            return Vector3.Zero;
        }

        var size = 1f - (i / (float)swings);
        return punch * ((i & 1) == 1 ? -size * elasticity : size);
    }
}
