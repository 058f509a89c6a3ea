/*
 * Tests the scene's BackRequested event, the handlers' way to take a back command. RequestBack
 * asks handlers from the latest to the earliest, stops at one that sets Handled, and returns
 * whether the request was taken.
 */
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

public sealed class BackRequestTests : IDisposable
{
    private readonly GameHarness game = new();

    [Fact]
    public void Back_with_no_taker_changes_nothing_and_never_quits()
    {
        Assert.False(game.Scene.RequestBack());
        Assert.False(game.Scene.QuitRequested);
        Assert.True(game.Log.Contains("back: nothing to leave here"));
    }

    [Fact]
    public void The_latest_handler_is_asked_first_and_one_that_takes_it_keeps_the_game_running()
    {
        var asked = new List<string>();
        game.Scene.BackRequested += r => asked.Add("menu");
        game.Scene.BackRequested += r =>
        {
            asked.Add("popup");
            r.Handled = true;
        };

        Assert.True(game.Scene.RequestBack());
        // The menu handler was added first, so it comes second in line and is not reached once the
        // popup has taken the request.
        Assert.Equal(["popup"], asked);
        Assert.False(game.Scene.QuitRequested);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_one_is_asked()
    {
        game.Scene.BackRequested += r => r.Handled = true;
        // Added last, so it is asked first; its exception counts as one fault and the earlier
        // handler still takes the request.
        game.Scene.BackRequested += r => throw new InvalidOperationException("broken popup");

        Assert.True(game.Scene.RequestBack());
        Assert.Equal(1, game.Scene.FaultCount);
        Assert.True(game.Log.Contains("broken popup"));
    }

    [Fact]
    public void Back_posted_to_the_main_thread_runs_at_the_start_of_the_next_frame()
    {
        var frameSeen = -1L;
        game.Scene.BackRequested += r =>
        {
            frameSeen = game.Scene.FrameCount;
            r.Handled = true;
        };

        // Posting must not run the callback at once: frameSeen is still -1 until the step, then
        // holds frame 1, the first of this new scene.
        game.Scene.MainThread.Post(static s => ((Scene)s!).RequestBack(), game.Scene);
        Assert.Equal(-1L, frameSeen);
        game.Step();
        Assert.Equal(1L, frameSeen);
    }

    public void Dispose() => game.Dispose();
}
