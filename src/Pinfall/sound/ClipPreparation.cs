using Pinfall.Platform;
using Pinfall.Sound.Clips;

namespace Pinfall.Sound;

/// <summary>
/// Synthesises the game's clips and tracks on worker threads and hands each to the
/// audio device on the main thread as soon as it is done, at the start of a frame. Synthesis takes
/// a few tenths of a second, which the window's first frame no longer waits for; the clips are
/// ready long before the loading screen lifts. Synthesis is pure, so its order changes nothing.
/// </summary>
internal static class ClipPreparation
{
    public static void Start(Scene scene)
    {
        var names = SoundClipLibrary.Names.Concat(SoundClipLibrary.Tracks).ToArray();
        var mainThread = scene.MainThread;
        var log = scene.Log;
        // The tracks, the roulette music much the longest, first: they set when the last one is done.
        Array.Reverse(names);
        _ = Task.Run(() => Parallel.ForEach(names, name =>
        {
            try
            {
                var clip = SoundClipLibrary.Render(name);
                mainThread.Post(static state => ((Ready)state!).Load(), new Ready(scene, clip));
            }
            catch (Exception e)
            {
                log.Error("sound '" + name + "' could not be synthesised: " + e);
            }
        }));
    }

    private sealed record Ready(Scene Scene, AudioClipData Clip)
    {
        public void Load() => Scene.Audio.Load(Clip);
    }
}
