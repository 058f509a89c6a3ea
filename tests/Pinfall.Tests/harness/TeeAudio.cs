/*
 * Duplicates audio traffic: each call goes to the first device and then, with the same arguments,
 * to the second. It keeps no state of its own, so channels, loops and volumes live in the two
 * devices, which stay in step only while requests pass through here.
 */
using Pinfall.Platform;

namespace Pinfall.Tests.Harness;

/// <summary>Hands every request to two audio devices: the recorder the tests read, and a real mixer.</summary>
public sealed class TeeAudio(IAudio first, IAudio second) : IAudio
{
    /// <summary>
    /// The first device runs before the second in this and the other methods. If it throws, the
    /// second misses that request and the two no longer match.
    /// </summary>
    public void Load(AudioClipData clip)
    {
        first.Load(clip);
        second.Load(clip);
    }

    public void PlayOnce(string clipName, float volume = 1f)
    {
        first.PlayOnce(clipName, volume);
        second.PlayOnce(clipName, volume);
    }

    public void PlayLoop(string channel, string clipName, float volume = 1f)
    {
        first.PlayLoop(channel, clipName, volume);
        second.PlayLoop(channel, clipName, volume);
    }

    public void SetVolume(string channel, float volume)
    {
        first.SetVolume(channel, volume);
        second.SetVolume(channel, volume);
    }

    public void SetLoop(string channel, float volume, float pitch)
    {
        first.SetLoop(channel, volume, pitch);
        second.SetLoop(channel, volume, pitch);
    }

    public void Pause(string channel)
    {
        first.Pause(channel);
        second.Pause(channel);
    }

    public void Resume(string channel)
    {
        first.Resume(channel);
        second.Resume(channel);
    }

    public void Stop(string channel)
    {
        first.Stop(channel);
        second.Stop(channel);
    }

    public void StopAll()
    {
        first.StopAll();
        second.StopAll();
    }
}
