using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Audio;

/// <summary>
/// The game's audio on raylib: the game's own <see cref="AudioMixer"/> feeds one mono float stream,
/// which raylib's device thread pulls through a callback. Mixing there rather than in the frame
/// keeps the sound going through a slow frame and keeps latency to the device's buffer. Without an
/// audio device everything is a silent no-op after one log line.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudio, IDisposable
{
    /// <summary>Frames per device buffer: about 12 ms, under two frames of the game.</summary>
    private const int BufferFrames = 512;

    // The callback is a static function of the native thread: it finds the mixer here.
    private static AudioMixer? live;

    private readonly ILog log;
    private readonly AudioMixer mixer;
    private AudioStream stream;

    public RaylibAudio(ILog log)
    {
        this.log = log;
        mixer = new AudioMixer(log);
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready)
        {
            log.Warn("no audio device: the game runs silent");
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            log.Warn("the audio stream could not be opened: the game runs silent");
            Ready = false;
            Raylib.CloseAudioDevice();
            return;
        }

        live = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public bool Ready { get; }

    /// <summary>How loud everything plays while the window is in the background.</summary>
    public const float BackgroundVolume = 0.25f;

    private bool inBackground;

    /// <summary>A window that loses the focus plays quieter, as desktop games do; called once a frame.</summary>
    public void SetInBackground(bool background)
    {
        if (!Ready || background == inBackground)
        {
            return;
        }

        inBackground = background;
        Raylib.SetMasterVolume(background ? BackgroundVolume : 1f);
    }

    /// <summary>The whole mix's volume, 0 (mute) to 1.</summary>
    public float MasterVolume
    {
        get => mixer.MasterVolume;
        set => mixer.MasterVolume = value;
    }

    public void Load(AudioClipData clip)
    {
        if (Ready)
        {
            mixer.Load(clip);
        }
    }

    // Without a device nothing is loaded, so nothing is asked of the mixer either (it would report every clip missing).
    public void PlayOnce(string clipName, float volume = 1f)
    {
        if (Ready)
        {
            mixer.PlayOnce(clipName, volume);
        }
    }

    public void PlayLoop(string channel, string clipName, float volume = 1f)
    {
        if (Ready)
        {
            mixer.PlayLoop(channel, clipName, volume);
        }
    }

    public void SetVolume(string channel, float volume) => mixer.SetVolume(channel, volume);

    public void SetLoop(string channel, float volume, float pitch) => mixer.SetLoop(channel, volume, pitch);

    public void Pause(string channel) => mixer.Pause(channel);

    public void Resume(string channel) => mixer.Resume(channel);

    public void Stop(string channel) => mixer.Stop(channel);

    public void StopAll() => mixer.StopAll();

    /// <summary>Called once a frame; the device thread does the work, so there is nothing to feed.</summary>
    public void Update()
    {
    }

    public void Dispose()
    {
        if (!Ready)
        {
            return;
        }

        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        live = null;
        Raylib.CloseAudioDevice();
        log.Info("audio closed");
    }

    // An exception must not leave this function: it would end the process from the device thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (live is { } mixer)
            {
                mixer.Render(output);
            }
            else
            {
                output.Clear();
            }
        }
        catch (Exception)
        {
            output.Clear();
        }
    }
}
