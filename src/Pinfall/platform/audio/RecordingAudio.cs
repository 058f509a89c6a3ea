namespace Pinfall.Platform;

/// <summary>Silent audio that remembers what was asked of it, for tests and headless runs.</summary>
public sealed class RecordingAudio : IAudio
{
    private readonly List<string> events = [];
    private readonly HashSet<string> loaded = [];
    private readonly Dictionary<string, (float Volume, float Pitch)> loops = new(StringComparer.Ordinal);
    private readonly List<int> loadThreads = [];

    /// <summary>Every request, as "once Bowling", "loop music RouletteMusic", "stop music", "stopall".</summary>
    public IReadOnlyList<string> Events => events;

    /// <summary>When false (headless play) nothing is recorded, so a long run does not grow memory.</summary>
    public bool Recording { get; set; } = true;

    public IEnumerable<string> PlayedOnce => events.Where(e => e.StartsWith("once ", StringComparison.Ordinal)).Select(e => e[5..]);

    /// <summary>Whether a track plays on the channel now (started, not stopped).</summary>
    public bool IsLooping(string channel) => loops.ContainsKey(channel);

    /// <summary>The volume and pitch last set on a playing channel's track.</summary>
    public (float Volume, float Pitch) LoopLevel(string channel) => loops.TryGetValue(channel, out var level) ? level : default;

    public void Clear() => events.Clear();

    /// <summary>The clips loaded so far, by name.</summary>
    public IReadOnlyCollection<string> Loaded => loaded;

    /// <summary>The thread of every Load call, in order: the device must only be touched from the main thread.</summary>
    public IReadOnlyList<int> LoadThreads => loadThreads;

    public void Load(AudioClipData clip)
    {
        loaded.Add(clip.Name);
        loadThreads.Add(Environment.CurrentManagedThreadId);
    }

    public void PlayOnce(string clipName, float volume = 1f) => Record("once " + clipName);

    public void PlayLoop(string channel, string clipName, float volume = 1f)
    {
        loops[channel] = (volume, 1f);
        Record("loop " + channel + " " + clipName);
    }

    /// <summary>Kept as the channel's level, not as an event: it is set every frame.</summary>
    public void SetLoop(string channel, float volume, float pitch)
    {
        if (loops.ContainsKey(channel))
        {
            loops[channel] = (volume, pitch);
        }
    }

    public void SetVolume(string channel, float volume) => Record("volume " + channel + " " + volume.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));

    public void Pause(string channel) => Record("pause " + channel);

    public void Resume(string channel) => Record("resume " + channel);

    public void Stop(string channel)
    {
        loops.Remove(channel);
        Record("stop " + channel);
    }

    public void StopAll()
    {
        loops.Clear();
        Record("stopall");
    }

    private void Record(string e)
    {
        if (Recording)
        {
            events.Add(e);
        }
    }
}
