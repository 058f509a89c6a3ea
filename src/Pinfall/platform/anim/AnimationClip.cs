using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// The animation of one named state of an <see cref="Animator"/>, built in code from tracks and
/// events. Each track drives the animator's object, or a descendant named by <c>child</c> (a name,
/// or an "A/B" path), from a value to another, starting <c>at</c> seconds into the clip, over a
/// duration with an ease (linear unless given). The clip lasts until its last track or event ends,
/// or as long as <see cref="WithLength"/> says; a looping clip starts over at its end.
/// <code>
/// var show = new AnimationClip()
///     .MoveLocal(new(0, -400, 0), Vector3.Zero, 0.35f, Ease.OutBack)
///     .Fade(0f, 1f, 0.2f, alpha => group.Alpha = alpha)
///     .Event(0.35f, OnShown);
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<(float Time, Action Action)> events = [];
    private float? fixedLength;

    public float Length { get; private set; }

    public bool IsLooping { get; private set; }

    /// <summary>Goes up with every change, so animators know to look up their targets again.</summary>
    internal int Version { get; private set; }

    internal IReadOnlyList<AnimationTrack> Tracks => tracks;

    internal IReadOnlyList<(float Time, Action Action)> Events => events;

    public AnimationClip MoveLocal(Vector3 from, Vector3 to, float duration, Ease ease = Ease.Linear, float at = 0f, string? child = null)
        => Add(new AnimationTrack { Kind = TrackKind.MoveLocal, From = from, To = to, Duration = duration, Ease = ease, Start = at, Child = child });

    public AnimationClip Scale(Vector3 from, Vector3 to, float duration, Ease ease = Ease.Linear, float at = 0f, string? child = null)
        => Add(new AnimationTrack { Kind = TrackKind.Scale, From = from, To = to, Duration = duration, Ease = ease, Start = at, Child = child });

    /// <summary>Local rotation through Euler angles in degrees, the whole angle: 0 to 720 is two turns.</summary>
    public AnimationClip Rotate(Vector3 fromDegrees, Vector3 toDegrees, float duration, Ease ease = Ease.Linear, float at = 0f, string? child = null)
        => Add(new AnimationTrack { Kind = TrackKind.Rotate, From = fromDegrees, To = toDegrees, Duration = duration, Ease = ease, Start = at, Child = child });

    public AnimationClip RotateZ(float fromDegrees, float toDegrees, float duration, Ease ease = Ease.Linear, float at = 0f, string? child = null)
        => Rotate(new Vector3(0f, 0f, fromDegrees), new Vector3(0f, 0f, toDegrees), duration, ease, at, child);

    /// <summary>
    /// An opacity (or any number) handed to <paramref name="setAlpha"/> with the track's object,
    /// so a clip shared by copies of a template fades each copy's own element.
    /// </summary>
    public AnimationClip Fade(float from, float to, float duration, Action<SceneObject, float> setAlpha, Ease ease = Ease.Linear, float at = 0f, string? child = null)
        => Add(new AnimationTrack
        {
            Kind = TrackKind.Value,
            From = new Vector3(from, 0f, 0f),
            To = new Vector3(to, 0f, 0f),
            Duration = duration,
            Ease = ease,
            Start = at,
            Child = child,
            Setter = setAlpha,
            Key = setAlpha,
        });

    /// <summary>An opacity handed to a setter bound to one element.</summary>
    public AnimationClip Fade(float from, float to, float duration, Action<float> setAlpha, Ease ease = Ease.Linear, float at = 0f)
        => Add(new AnimationTrack
        {
            Kind = TrackKind.Value,
            From = new Vector3(from, 0f, 0f),
            To = new Vector3(to, 0f, 0f),
            Duration = duration,
            Ease = ease,
            Start = at,
            Setter = (_, value) => setAlpha(value),
            Key = setAlpha,
        });

    /// <summary>Runs <paramref name="action"/> when the clip passes <paramref name="seconds"/> (every round of a loop).</summary>
    public AnimationClip Event(float seconds, Action action)
    {
        events.Add((Math.Max(0f, seconds), action));
        return Changed();
    }

    public AnimationClip Looping(bool loop = true)
    {
        IsLooping = loop;
        return Changed();
    }

    /// <summary>Makes the clip last <paramref name="seconds"/>, holding its last values after the tracks end.</summary>
    public AnimationClip WithLength(float seconds)
    {
        fixedLength = Math.Max(0f, seconds);
        return Changed();
    }

    private AnimationClip Add(AnimationTrack track)
    {
        track.Start = Math.Max(0f, track.Start);
        track.Duration = Math.Max(0f, track.Duration);

        // Kept in start order (stable), so a track that begins later wins over one that ended.
        var index = tracks.Count;
        while (index > 0 && tracks[index - 1].Start > track.Start)
        {
            index--;
        }

        tracks.Insert(index, track);
        return Changed();
    }

    private AnimationClip Changed()
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            var first = true;
            for (var j = 0; j < i && first; j++)
            {
                first = !tracks[j].SameProperty(tracks[i]);
            }

            tracks[i].FirstOnProperty = first;
        }

        var length = 0f;
        foreach (var track in tracks)
        {
            length = Math.Max(length, track.End);
        }

        foreach (var (time, _) in events)
        {
            length = Math.Max(length, time);
        }

        Length = fixedLength ?? length;
        Version++;
        return this;
    }
}
