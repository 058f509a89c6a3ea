namespace Pinfall.Platform;

/// <summary>Silent audio that remembers what was asked of it, for tests and headless runs.</summary>
public sealed class RecordingAudio : IAudio
{
    private readonly List<string> events = [];
    private readonly HashSet<string> loaded = [];

    /// <summary>Every request, as "once Bowling", "loop music RouletteMusic", "stop music", "stopall".</summary>
    public IReadOnlyList<string> Events => events;

    /// <summary>When false (headless play) nothing is recorded, so a long run does not grow memory.</summary>
    public bool Recording { get; set; } = true;

    public IEnumerable<string> PlayedOnce => events.Where(e => e.StartsWith("once ", StringComparison.Ordinal)).Select(e => e[5..]);

    public void Clear() => events.Clear();

    public void Load(AudioClipData clip) => loaded.Add(clip.Name);

    public void PlayOnce(string clipName, float volume = 1f) => Record("once " + clipName);

    public void PlayLoop(string channel, string clipName, float volume = 1f) => Record("loop " + channel + " " + clipName);

    public void SetVolume(string channel, float volume) => Record("volume " + channel + " " + volume.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));

    public void Pause(string channel) => Record("pause " + channel);

    public void Resume(string channel) => Record("resume " + channel);

    public void Stop(string channel) => Record("stop " + channel);

    public void StopAll() => Record("stopall");

    private void Record(string e)
    {
        if (Recording)
        {
            events.Add(e);
        }
    }
}
