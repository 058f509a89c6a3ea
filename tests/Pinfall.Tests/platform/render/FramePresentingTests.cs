using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform.Render;

/// <summary>
/// Which frames reach the window, judged on the real interface the way the desktop judges it: a
/// screen at rest idles, decoration shows at a lower rate, and nothing a player watches moving is
/// held back or left behind.
/// </summary>
public sealed class FramePresentingTests
{
    [Fact]
    public void A_menu_at_rest_shows_its_breathing_at_a_third_of_the_frames_and_a_tap_at_once()
    {
        using var m = new MatchHarness(seed: 3);
        m.Boot();
        m.H.Advance(2);
        var presenter = new Presenter(m.Scene);

        var shown = presenter.Run(m.H, frames: 270);
        // The logo and the play button breathe: seen, but never more often than every third frame.
        Assert.InRange(shown, 270 / PresentPacing.RefreshFrames + 10, 270 / PresentPacing.AmbientChangeFrames);

        // A press dims the button: that frame is shown, not held for the decoration's pace.
        m.H.PressOn("SettingsBtn");
        Assert.True(presenter.Next(m.H), "the press's first frame was held back");
        m.H.Release(m.H.ScreenCenterOf("SettingsBtn"));
    }

    [Fact]
    public void Slow_drift_adds_up_against_the_frame_last_shown_and_a_move_shows_every_frame()
    {
        var game = new GameHarness(screenWidth: 540, screenHeight: 960);
        using var _ = game;
        var canvas = game.Scene.CreateCanvas("Canvas");
        var card = game.Scene.CreateUi("Card", canvas.Object);
        card.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 600f));
        card.Object.AddComponent<UiImage>();
        var presenter = new Presenter(game.Scene);
        presenter.Next(game);

        // A tenth of a pixel a frame (a fifth of a layout unit at half scale): held until it adds
        // up to a pixel, then shown, and never more than a pixel behind.
        var shownAt = new List<int>();
        for (var frame = 1; frame <= 40; frame++)
        {
            card.AnchoredPosition += new Vector2(0.2f, 0f);
            if (presenter.Next(game))
            {
                shownAt.Add(frame);
            }
        }

        Assert.Equal([10, 20, 30, 40], shownAt);

        // Two pixels a frame across a third of the window: every frame.
        Assert.All(Enumerable.Range(0, 10), _ =>
        {
            card.AnchoredPosition += new Vector2(4f, 0f);
            Assert.True(presenter.Next(game));
        });
    }

    /// <summary>The desktop's rule for presenting, over the harness's frames.</summary>
    private sealed class Presenter(Scene scene)
    {
        private readonly FrameChanges changes = new();
        private readonly PresentPacing pacing = new();

        public int Run(GameHarness h, int frames)
        {
            var shown = 0;
            for (var i = 0; i < frames; i++)
            {
                shown += Next(h) ? 1 : 0;
            }

            return shown;
        }

        public bool Next(GameHarness h)
        {
            h.Step();
            var layout = scene.Ui.Layout();
            var present = pacing.ShouldPresent(changes.Measure(scene, layout, -1, RenderList.Of(scene)));
            if (present)
            {
                changes.Presented();
            }

            return present;
        }
    }
}
