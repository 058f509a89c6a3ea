using System.Numerics;

namespace Pinfall.Platform;

/// <summary>What an <see cref="AnimationTrack"/> drives.</summary>
internal enum TrackKind
{
    MoveLocal,
    Scale,
    Rotate,
    Value,
}

/// <summary>
/// One line of a clip: a value of the animator's object (or of a descendant named by
/// <see cref="Child"/>) going from <see cref="From"/> to <see cref="To"/> between
/// <see cref="Start"/> and <see cref="Start"/> + <see cref="Duration"/>. Before its start a track
/// holds its from value only if it is the first on its property, and after its end it holds its
/// to value until a later track on the same property begins, as keyframes do.
/// </summary>
internal sealed class AnimationTrack
{
    public required TrackKind Kind { get; init; }

    public required float Start { get; set; }

    public required float Duration { get; set; }

    public required Ease Ease { get; init; }

    /// <summary>Descendant name or "A/B" path; null for the animator's own object.</summary>
    public string? Child { get; init; }

    public Vector3 From { get; init; }

    public Vector3 To { get; init; }

    /// <summary>For <see cref="TrackKind.Value"/>: receives the track's object and the value.</summary>
    public Action<SceneObject, float>? Setter { get; init; }

    /// <summary>Tells value tracks apart: two tracks with the same key drive the same property.</summary>
    public object? Key { get; init; }

    /// <summary>Set by the clip: no earlier track drives the same property.</summary>
    public bool FirstOnProperty { get; set; }

    public float End => Start + Duration;

    public bool SameProperty(AnimationTrack other)
        => Kind == other.Kind && Child == other.Child && Equals(Key, other.Key);

    public void Sample(SceneObject target, double time)
    {
        if (time < Start && !FirstOnProperty)
        {
            return;
        }

        var progress = Duration <= 0f ? (time >= Start ? 1f : 0f) : (float)Math.Clamp((time - Start) / Duration, 0, 1);
        var e = Easing.Evaluate(Ease, progress);
        switch (Kind)
        {
            case TrackKind.MoveLocal:
                target.LocalPosition = TransformTween.Blend(From, To, e);
                break;
            case TrackKind.Scale:
                target.LocalScale = TransformTween.Blend(From, To, e);
                break;
            case TrackKind.Rotate:
                target.LocalRotation = EulerAngles.FromDegrees(TransformTween.Blend(From, To, e));
                break;
            case TrackKind.Value:
                Setter!(target, TransformTween.Blend(From, To, e).X);
                break;
        }
    }
}
