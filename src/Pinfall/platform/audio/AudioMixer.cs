namespace Pinfall.Platform;

/// <summary>
/// The game's own mixer: every one-shot and every track is summed here into one mono bus and sent
/// through the <see cref="MasterBus"/>, so that layered sounds never clip and a track's volume and
/// pitch can follow the game (the rolling ball). The audio device pulls samples with
/// <see cref="Render"/> on its own thread while the game calls in on the main thread; both take one
/// short lock. Nothing allocates once the clips are loaded. Voices are in AudioMixer.Voices.cs.
/// </summary>
public sealed partial class AudioMixer : IAudio
{
    public const int SampleRate = 44100;

    /// <summary>Voices sounding at once; a strike with crowd and a star is about eight.</summary>
    public const int MaxVoices = 32;

    /// <summary>How many copies of one clip can sound at once; a fifth replaces the oldest.</summary>
    public const int VoicesPerClip = 4;

    private readonly Lock gate = new();
    private readonly Dictionary<string, float[]> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> clipRates = new(StringComparer.Ordinal);
    private readonly HashSet<string> unknownReported = new(StringComparer.Ordinal);
    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly MasterBus master = new(SampleRate);
    private readonly ILog? log;
    private long started;

    public AudioMixer(ILog? log = null)
    {
        this.log = log;
    }

    /// <summary>The whole mix's volume, 0 (mute) to 1.</summary>
    public float MasterVolume
    {
        get => master.Volume;
        set
        {
            lock (gate)
            {
                master.Volume = value;
            }
        }
    }

    /// <summary>The lowest gain the master limiter applied since <see cref="ResetLimiterReport"/>: 1 when it never had to act.</summary>
    public float DeepestLimiterGain
    {
        get
        {
            lock (gate)
            {
                return master.DeepestGain;
            }
        }
    }

    public void ResetLimiterReport()
    {
        lock (gate)
        {
            master.ResetDeepestGain();
        }
    }

    public void Load(AudioClipData clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        lock (gate)
        {
            clips[clip.Name] = clip.Samples;
            clipRates[clip.Name] = (float)clip.SampleRate / SampleRate;
        }
    }

    /// <summary>Whether a clip of this name was loaded.</summary>
    public bool Has(string clipName)
    {
        lock (gate)
        {
            return clips.ContainsKey(clipName);
        }
    }

    /// <summary>
    /// Fills <paramref name="output"/> with the next mono samples of the mix, after the master bus.
    /// Called by the audio device, on its thread; a test calls it to hear what the game played.
    /// </summary>
    public void Render(Span<float> output)
    {
        lock (gate)
        {
            output.Clear();
            for (var i = 0; i < voices.Length; i++)
            {
                if (voices[i].Samples != null)
                {
                    MixVoice(ref voices[i], output);
                }
            }

            master.Process(output);
        }
    }
}
