namespace Pinfall.Platform;

/// <summary>
/// Plays named states, each an <see cref="AnimationClip"/> that the scene supplies with
/// <see cref="AddState"/>. <see cref="Play"/> stops the current state and starts the named one
/// from its beginning, and puts its first frame in place at once. It advances in the per-frame
/// update, by the frame time.
/// </summary>
/// <remarks>
/// While the object is hidden the state does not advance. When the object is shown again the
/// current state starts over from its beginning, finished or not, as an engine animator resets
/// on enable: a board shown again plays its show animation again. With a
/// <see cref="DefaultState"/> set, that state is the one played on showing instead (an entry
/// state), so a panel hidden at the end of its hide animation does not hide again when shown.
/// A non-looping state that ends keeps its last frame and stays the current state, no longer playing.
/// </remarks>
public sealed class Animator : Component
{
    // Frame times summed in float land a hair off round seconds; this close counts as reached.
    private const double Tolerance = 1e-5;

    private Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private AnimatorState? current;
    private double time;
    private double eventCursor;
    private int playCount;

    /// <summary>The state played last, or null before any.</summary>
    public string? CurrentState => current?.Name;

    /// <summary>A state is running: not finished, not stopped.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The state played whenever the object is shown; null restarts the current one.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Seconds into the current state's round.</summary>
    public float StateTime => (float)time;

    /// <summary>Adds (or replaces) the state <paramref name="name"/>.</summary>
    public Animator AddState(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name, clip);
        states[name] = state;
        if (current?.Name == name)
        {
            current = state;
        }

        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Starts <paramref name="state"/> from its beginning; an unknown name is logged and changes nothing.</summary>
    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var next))
        {
            Log.Warn($"animation state '{state}' not found on '{Name}'");
            return;
        }

        current = next;
        time = 0;
        IsPlaying = true;
        playCount++;
        if (Enabled)
        {
            Begin();
        }
    }

    /// <summary>Stops where it is; the object keeps the current pose.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (DefaultState != null && states.TryGetValue(DefaultState, out var entry))
        {
            current = entry;
        }

        if (current != null)
        {
            time = 0;
            IsPlaying = true;
            Begin();
        }
    }

    protected internal override void Update()
    {
        if (!IsPlaying || current == null)
        {
            return;
        }

        var clip = current.Clip;
        var next = time + Clock.DeltaTime;
        if (next < clip.Length - Tolerance)
        {
            Sample(next);
            return;
        }

        // The round ends: its last frame and its last events first.
        if (!Sample(clip.Length))
        {
            return;
        }

        if (!clip.IsLooping || clip.Length <= 0f)
        {
            IsPlaying = false;
            return;
        }

        eventCursor = -1;
        Sample(next % clip.Length);
    }

    protected internal override void OnCloned()
    {
        // A copy made from a template animates its own objects: fresh target lookups.
        var copy = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
        foreach (var (name, state) in states)
        {
            copy[name] = new AnimatorState(name, state.Clip);
        }

        states = copy;
        current = current == null ? null : copy[current.Name];
    }

    private void Begin()
    {
        current!.Resolve(Object, Log);
        eventCursor = -1;
        Sample(0);
    }

    /// <summary>Puts the clip at <paramref name="at"/> and runs the events passed; false if an event switched states.</summary>
    private bool Sample(double at)
    {
        var state = current!;
        time = at;
        var tracks = state.Clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = state.Targets[i];
            if (target != null)
            {
                tracks[i].Sample(target, at);
            }
        }

        var played = playCount;
        var events = state.Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var (eventTime, action) = events[i];
            var due = eventTime - Tolerance;
            if (eventCursor < due && due <= at)
            {
                action();
                if (playCount != played || !IsPlaying)
                {
                    return false;
                }
            }
        }

        eventCursor = at;
        return true;
    }
}
