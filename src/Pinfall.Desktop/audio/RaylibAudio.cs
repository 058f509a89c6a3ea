using System.Runtime.InteropServices;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Audio;

/// <summary>
/// The game's audio on raylib. One-shots play from a small pool per clip (the sound and a few
/// aliases) so quick repeats overlap; looping tracks are music streams on named channels. Without
/// an audio device everything is a silent no-op after one log line.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudio, IDisposable
{
    /// <summary>How many copies of one clip can sound at once.</summary>
    public const int VoicesPerClip = 4;

    private readonly ILog log;
    private readonly Dictionary<string, Voices> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Track> channels = new(StringComparer.Ordinal);
    private readonly HashSet<string> unknownReported = new(StringComparer.Ordinal);

    public RaylibAudio(ILog log)
    {
        this.log = log;
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready)
        {
            log.Warn("no audio device: the game runs silent");
        }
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

    public void Load(AudioClipData clip)
    {
        if (!Ready || clips.ContainsKey(clip.Name))
        {
            return;
        }

        var wav = WavFile.Encode(clip);
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        var sound = Raylib.IsWaveValid(wave) ? Raylib.LoadSoundFromWave(wave) : default(Raylib_cs.Sound);
        Raylib.UnloadWave(wave);
        var pool = new Raylib_cs.Sound[Raylib.IsSoundValid(sound) ? VoicesPerClip : 0];
        if (pool.Length == 0)
        {
            log.Warn("sound '" + clip.Name + "' could not be loaded; it stays silent");
        }
        else
        {
            pool[0] = sound;
            // Aliases share the samples; never alias an invalid sound (it crashes raylib).
            for (var i = 1; i < pool.Length; i++)
            {
                pool[i] = Raylib.LoadSoundAlias(sound);
            }
        }

        clips[clip.Name] = new Voices(pool, wav);
    }

    public void PlayOnce(string clipName, float volume = 1f)
    {
        if (!Ready || !TryClip(clipName, out var voices) || voices.Pool.Length == 0)
        {
            return;
        }

        // A free voice if there is one, else the one that started longest ago.
        var pick = voices.Next;
        for (var i = 0; i < voices.Pool.Length; i++)
        {
            var index = (voices.Next + i) % voices.Pool.Length;
            if (!Raylib.IsSoundPlaying(voices.Pool[index]))
            {
                pick = index;
                break;
            }
        }

        voices.Next = (pick + 1) % voices.Pool.Length;
        var sound = voices.Pool[pick];
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    public void PlayLoop(string channel, string clipName, float volume = 1f)
    {
        if (!Ready)
        {
            return;
        }

        Stop(channel);
        if (!TryClip(clipName, out var voices))
        {
            return;
        }

        // raylib's WAV stream reads the file as it plays: the bytes live in native memory until unloaded.
        var bytes = (byte*)NativeMemory.Alloc((nuint)voices.Wav.Length);
        voices.Wav.CopyTo(new Span<byte>(bytes, voices.Wav.Length));
        Music music;
        fixed (byte* fileType = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, bytes, voices.Wav.Length);
        }

        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(bytes);
            log.Warn("track '" + clipName + "' could not be streamed");
            return;
        }

        music.Looping = true;
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(music);
        channels[channel] = new Track(music, (nint)bytes);
    }

    public void SetVolume(string channel, float volume)
    {
        if (channels.TryGetValue(channel, out var track))
        {
            Raylib.SetMusicVolume(track.Music, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void Pause(string channel)
    {
        if (channels.TryGetValue(channel, out var track))
        {
            Raylib.PauseMusicStream(track.Music);
        }
    }

    public void Resume(string channel)
    {
        if (channels.TryGetValue(channel, out var track))
        {
            Raylib.ResumeMusicStream(track.Music);
        }
    }

    public void Stop(string channel)
    {
        if (channels.Remove(channel, out var track))
        {
            Raylib.StopMusicStream(track.Music);
            Raylib.UnloadMusicStream(track.Music);
            NativeMemory.Free((void*)track.Bytes);
        }
    }

    public void StopAll()
    {
        foreach (var voices in clips.Values)
        {
            foreach (var sound in voices.Pool)
            {
                Raylib.StopSound(sound);
            }
        }

        foreach (var channel in channels.Keys.ToArray())
        {
            Stop(channel);
        }
    }

    /// <summary>Feeds the music streams; called once a frame.</summary>
    public void Update()
    {
        foreach (var track in channels.Values)
        {
            Raylib.UpdateMusicStream(track.Music);
        }
    }

    public void Dispose()
    {
        if (!Ready)
        {
            return;
        }

        StopAll();
        foreach (var voices in clips.Values)
        {
            for (var i = voices.Pool.Length - 1; i >= 0; i--)
            {
                if (i == 0)
                {
                    Raylib.UnloadSound(voices.Pool[0]);
                }
                else
                {
                    Raylib.UnloadSoundAlias(voices.Pool[i]);
                }
            }
        }

        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private bool TryClip(string clipName, out Voices voices)
    {
        if (clips.TryGetValue(clipName, out voices!))
        {
            return true;
        }

        if (unknownReported.Add(clipName))
        {
            log.Warn("sound '" + clipName + "' was never loaded");
        }

        return false;
    }

    private sealed class Voices(Raylib_cs.Sound[] pool, byte[] wav)
    {
        public Raylib_cs.Sound[] Pool { get; } = pool;

        public byte[] Wav { get; } = wav;

        public int Next { get; set; }
    }

    private readonly record struct Track(Music Music, nint Bytes);
}
