using Pinfall.Lane;
using Pinfall.Platform;
using Pinfall.Sound.Clips;

namespace Pinfall.Tests.Sound;

/// <summary>The clips are synthesised off the main thread and reach the audio device on it.</summary>
public sealed class ClipPreparationTests
{
    [Fact]
    public void EveryClipIsLoadedOnTheMainThreadWithinTheLoadingScreen()
    {
        var audio = new RecordingAudio();
        using var scene = new Scene(SceneServices.Headless(3, new RecordingLog(), audio: audio));
        LaneBuilder.Build(scene, new LaneOptions { Decor = false, RenderClips = true });
        var expected = SoundClipLibrary.Names.Concat(SoundClipLibrary.Tracks).ToHashSet();

        // The building thread got nothing: synthesis runs on workers and posts each clip back.
        Assert.Empty(audio.Loaded);
        var mainThread = Environment.CurrentManagedThreadId;
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!expected.IsSubsetOf(audio.Loaded) && DateTime.UtcNow < deadline)
        {
            scene.Tick(1f / 90f);
            Thread.Sleep(2);
        }

        Assert.Subset(expected, audio.Loaded.ToHashSet());
        Assert.All(audio.LoadThreads, thread => Assert.Equal(mainThread, thread));
    }
}
