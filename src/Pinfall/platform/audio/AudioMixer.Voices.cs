using System.Runtime.CompilerServices;

namespace Pinfall.Platform;

// The voices: one per sounding clip, with its place in the clip, its volume and pitch (both eased
// toward what the game last asked, so a change never clicks) and a short fade when it is stopped.
public sealed partial class AudioMixer
{
    /// <summary>A stopped or replaced voice fades out over this long instead of cutting off.</summary>
    private const float StopFadeSeconds = 0.025f;

    /// <summary>Volume and pitch ease toward a new value with this time constant.</summary>
    private const float GlideSeconds = 0.02f;

    private static readonly float FadeStep = 1f / (StopFadeSeconds * SampleRate);

    private static readonly float Glide = 1f - MathF.Exp(-1f / (GlideSeconds * SampleRate));

    public void PlayOnce(string clipName, float volume = 1f)
    {
        lock (gate)
        {
            if (!TryClip(clipName, out var samples, out var rate))
            {
                return;
            }

            // A fifth copy of one clip replaces the oldest copy, which fades out under it.
            var copies = 0;
            var oldest = -1;
            for (var i = 0; i < voices.Length; i++)
            {
                ref var voice = ref voices[i];
                if (voice.Samples == samples && voice.Channel == null && !voice.Stopping)
                {
                    copies++;
                    oldest = oldest < 0 || voice.Started < voices[oldest].Started ? i : oldest;
                }
            }

            if (copies >= VoicesPerClip)
            {
                voices[oldest].Stopping = true;
            }

            Start(samples, rate, null, volume, loop: false);
        }
    }

    public void PlayLoop(string channel, string clipName, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(channel);
        lock (gate)
        {
            StopChannel(channel);
            if (TryClip(clipName, out var samples, out var rate))
            {
                Start(samples, rate, channel, volume, loop: true);
            }
        }
    }

    /// <summary>Sets a track's volume, its pitch kept; the voice glides there. Nothing when the channel is silent.</summary>
    public void SetVolume(string channel, float volume)
    {
        lock (gate)
        {
            var index = ChannelVoice(channel);
            if (index >= 0)
            {
                voices[index].TargetVolume = Math.Clamp(volume, 0f, 1f);
            }
        }
    }

    /// <summary>Sets a track's volume and pitch (1 = as recorded); the voice glides there. Nothing when the channel is silent.</summary>
    public void SetLoop(string channel, float volume, float pitch)
    {
        lock (gate)
        {
            var index = ChannelVoice(channel);
            if (index >= 0)
            {
                voices[index].TargetVolume = Math.Clamp(volume, 0f, 1f);
                voices[index].TargetPitch = Math.Clamp(pitch, 0.25f, 4f);
            }
        }
    }

    public void Pause(string channel) => SetPaused(channel, true);

    public void Resume(string channel) => SetPaused(channel, false);

    public void Stop(string channel)
    {
        lock (gate)
        {
            StopChannel(channel);
        }
    }

    public void StopAll()
    {
        lock (gate)
        {
            for (var i = 0; i < voices.Length; i++)
            {
                voices[i].Stopping |= voices[i].Samples != null;
            }
        }
    }

    /// <summary>Whether the channel's track is sounding (not paused, not fading out).</summary>
    public bool IsPlaying(string channel)
    {
        lock (gate)
        {
            var index = ChannelVoice(channel);
            return index >= 0 && !voices[index].Paused;
        }
    }

    /// <summary>Voices sounding now, fading ones included.</summary>
    public int ActiveVoices
    {
        get
        {
            lock (gate)
            {
                var count = 0;
                foreach (var voice in voices)
                {
                    count += voice.Samples != null ? 1 : 0;
                }

                return count;
            }
        }
    }

    private void SetPaused(string channel, bool paused)
    {
        lock (gate)
        {
            var index = ChannelVoice(channel);
            if (index >= 0)
            {
                voices[index].Paused = paused;
            }
        }
    }

    private void StopChannel(string channel)
    {
        var index = ChannelVoice(channel);
        if (index >= 0)
        {
            voices[index].Stopping = true;
            // The name goes with it: the fading voice is no longer the channel's track.
            voices[index].Channel = null;
        }
    }

    private int ChannelVoice(string channel)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].Samples != null && !voices[i].Stopping && string.Equals(voices[i].Channel, channel, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private bool TryClip(string clipName, out float[] samples, out float rate)
    {
        if (clips.TryGetValue(clipName, out samples!) && samples.Length > 0)
        {
            rate = clipRates[clipName];
            return true;
        }

        rate = 1f;
        if (unknownReported.Add(clipName))
        {
            log?.Warn("sound '" + clipName + "' was never loaded");
        }

        return false;
    }

    /// <summary>Takes a free voice, else the oldest fading one, else the oldest one-shot (tracks are kept).</summary>
    private void Start(float[] samples, float rate, string? channel, float volume, bool loop)
    {
        var pick = -1;
        var rank = int.MaxValue;
        for (var i = 0; i < voices.Length && rank > 0; i++)
        {
            ref var voice = ref voices[i];
            var candidate = voice.Samples == null ? 0 : voice.Stopping ? 1 : voice.Channel == null ? 2 : int.MaxValue;
            if (candidate < rank || (candidate == rank && candidate < int.MaxValue && voice.Started < voices[pick].Started))
            {
                pick = i;
                rank = candidate;
            }
        }

        pick = pick < 0 ? 0 : pick;
        var level = Math.Clamp(volume, 0f, 1f);
        voices[pick] = new Voice
        {
            Samples = samples,
            Channel = channel,
            Loop = loop,
            Rate = rate,
            Volume = level,
            TargetVolume = level,
            Pitch = 1f,
            TargetPitch = 1f,
            Fade = 1f,
            Started = ++started,
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MixVoice(ref Voice voice, Span<float> output)
    {
        if (voice.Paused && !voice.Stopping)
        {
            return;
        }

        var samples = voice.Samples!;
        var length = samples.Length;
        var position = voice.Position;
        var volume = voice.Volume;
        var pitch = voice.Pitch;
        var fade = voice.Fade;
        for (var i = 0; i < output.Length; i++)
        {
            if (voice.Stopping)
            {
                fade -= FadeStep;
                if (fade <= 0f)
                {
                    voice = default;
                    return;
                }
            }

            var index = (int)position;
            if (index >= length)
            {
                if (!voice.Loop)
                {
                    voice = default;
                    return;
                }

                position -= length;
                index = (int)position;
            }

            // Linear interpolation between neighbours: plenty for a pitch that moves a few semitones.
            var next = index + 1 < length ? samples[index + 1] : voice.Loop ? samples[0] : 0f;
            var frac = (float)(position - index);
            var value = samples[index] + ((next - samples[index]) * frac);
            output[i] += value * volume * fade;
            volume += (voice.TargetVolume - volume) * Glide;
            pitch += (voice.TargetPitch - pitch) * Glide;
            position += voice.Rate * pitch;
        }

        voice.Position = position;
        voice.Volume = volume;
        voice.Pitch = pitch;
        voice.Fade = fade;
    }

    private struct Voice
    {
        public float[]? Samples;
        public string? Channel;
        public bool Loop;
        public bool Paused;
        public bool Stopping;
        public double Position;
        public float Rate;
        public float Volume;
        public float TargetVolume;
        public float Pitch;
        public float TargetPitch;
        public float Fade;
        public long Started;
    }
}
