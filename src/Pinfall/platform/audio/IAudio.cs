namespace Pinfall.Platform;

/// <summary>
/// The audio device as the game sees it: clips by name, played once and mixed over whatever is
/// playing, and looping tracks that can be paused and stopped.
/// </summary>
public interface IAudio
{
    /// <summary>Makes a clip known under its name (done once at start-up).</summary>
    void Load(AudioClipData clip);

    /// <summary>Plays a clip once, over whatever else plays.</summary>
    void PlayOnce(string clipName, float volume = 1f);

    /// <summary>Starts a looping track on a named channel, replacing what that channel played.</summary>
    void PlayLoop(string channel, string clipName, float volume = 1f);

    /// <summary>Changes the volume of what a channel plays now (nothing when it plays nothing).</summary>
    void SetVolume(string channel, float volume);

    void Pause(string channel);

    void Resume(string channel);

    void Stop(string channel);

    /// <summary>Stops every one-shot clip and every track.</summary>
    void StopAll();
}
