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

    /// <summary>What may change the 3D picture, for <see cref="FrameChanges.MeasuredWorld"/>: each step below must move it.</summary>
    public static TheoryData<string> WorldChanges => new() { "mesh moves", "mesh fades", "camera turns", "background", "fog", "deck light", "shadow off", "window size" };

    [Theory]
    [MemberData(nameof(WorldChanges))]
    public void The_3D_picture_is_held_while_only_the_interface_changes_and_drawn_again_on_any_change_to_the_world(string change)
    {
        var game = new GameHarness(screenWidth: 540, screenHeight: 960);
        using var _ = game;
        var camera = game.Scene.CreateObject("Camera").AddComponent<Camera>();
        camera.Object.Position = new Vector3(0f, 4f, 12f);
        var light = game.Scene.CreateObject("Light").AddComponent<LightRig>();
        var pin = game.Scene.CreateObject("Pin").AddComponent(new MeshRenderer { Mesh = new MeshHandle("pin") });
        var canvas = game.Scene.CreateCanvas("Canvas");
        var card = game.Scene.CreateUi("Card", canvas.Object);
        card.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        card.Object.AddComponent<UiImage>();
        var changes = new FrameChanges();
        int? Measure(int cover = -1)
        {
            game.Step();
            changes.Measure(game.Scene, game.Scene.Ui.Layout(), cover, RenderList.Of(game.Scene));
            return changes.MeasuredWorld;
        }

        var before = Measure();
        Assert.NotNull(before);
        // A card sliding over the lane, a whole-window cover coming and going: the same picture.
        card.AnchoredPosition += new Vector2(120f, 40f);
        Assert.Equal(before, Measure());
        Assert.Null(Measure(cover: 0));
        Assert.Equal(before, Measure());

        switch (change)
        {
            case "mesh moves": pin.Object.Position += new Vector3(0f, 0f, -0.01f); break;
            case "mesh fades": pin.Opacity = 0.99f; break;
            case "camera turns": camera.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.001f); break;
            case "background": light.BackgroundTop ^= 1; break;
            case "fog": light.FogEnabled = true; break;
            case "deck light": light.FillIntensity = 0.5f; break;
            case "shadow off": pin.CastsShadow = !pin.CastsShadow; break;
            default: game.Scene.Screen.Resize(541, 960); break;
        }

        Assert.NotEqual(before, Measure());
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
