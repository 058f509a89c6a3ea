/*
 * Feeds presses, drags and releases in window pixels to a game harness and checks which component
 * hears which pointer event, and in what order. Input takes effect when the game is stepped, so a
 * test queues it, steps one or more frames and then compares. Target builds an element whose
 * PointerRecorder writes down what it receives, Button builds one that counts clicks, and
 * FixedRaycaster plays the 3D world behind the canvas. The harness and the canvas are shared by
 * the whole class but made anew for each test case.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;
using Xunit.Sdk;

namespace Pinfall.Tests.Platform;

public sealed class PointerTests : IDisposable
{
    // 540x960 window: canvas units are two pixels; the canvas centre is pixel (270, 480).
    private static readonly Vector2 Centre = new(270, 480);
    /// <summary>
    /// xUnit constructs the class once per test case, so no pointer state or scene object carries
    /// over from one case to the next.
    /// </summary>
    private readonly GameHarness game = new();
    private readonly UiCanvas canvas;

    public PointerTests()
    {
        canvas = game.Scene.CreateCanvas("Canvas");
    }

    [Theory]
    [InlineData("later sibling")]
    [InlineData("child over parent")]
    [InlineData("sort override on the earlier sibling")]
    [InlineData("canvas of higher sort order, made first")]
    public void The_topmost_element_gets_the_press(string arrangement)
    {
        string winner;
        switch (arrangement)
        {
            case "later sibling":
                Target("A", canvas.Object);
                Target("B", canvas.Object);
                winner = "B";
                break;
            case "child over parent":
                var parent = Target("Parent", canvas.Object);
                Target("Child", parent.Object);
                winner = "Child";
                break;
            case "sort override on the earlier sibling":
                // Without the override B would win as the later sibling, so a win for A can only
                // come from the sort order.
                Target("A", canvas.Object).Object.GetComponent<UiRect>()!.SortOverride = 1;
                Target("B", canvas.Object);
                winner = "A";
                break;
            default:
                var popups = game.Scene.CreateCanvas("Popups", sortOrder: 5);
                Target("Popup", popups.Object);
                // This canvas is made last but sorts lower, so creation order alone would hand the
                // press to Board. Popup wins because 5 beats 0.
                game.Scene.CreateCanvas("Late", sortOrder: 0);
                Target("Board", game.Get("Late"));
                winner = "Popup";
                break;
        }

        Tap(Centre);

        // Going through all recorders also proves that the losers heard nothing: the press goes to
        // one target and is not passed down to those underneath.
        foreach (var recorder in game.Scene.FindAll<PointerRecorder>())
        {
            var expected = recorder.Name == winner ? "down up click" : "";
            Assert.Equal(expected, recorder.Summary(drags: false));
        }
    }

    [Fact]
    public void Presses_reach_the_3D_object_unless_an_element_catches_them()
    {
        var ball = game.Scene.CreateObject("Ball").AddComponent<PointerRecorder>();
        // The raycaster answers with the ball for any pixel, so whether the ball hears a tap
        // depends only on whether the canvas caught it first.
        game.Scene.Pointer.WorldRaycaster = new FixedRaycaster(ball.Object);

        // A full-screen container and a caption do not catch presses.
        var panel = game.Scene.CreateUi("Panel", canvas.Object);
        panel.Stretch();
        game.Scene.CreateUi("Caption", panel.Object).Object.AddComponent<UiText>().Text = "Drag the ball";
        Tap(Centre);
        Assert.Equal("down up click", ball.Summary(drags: false));

        // An image does, even a fully transparent one.
        ball.Events.Clear();
        panel.Object.AddComponent<UiImage>().Alpha = 0;
        Tap(Centre);
        Assert.Empty(ball.Events);
    }

    [Fact]
    public void Handlers_on_a_parent_take_events_from_its_children()
    {
        var cell = Target("Cell", canvas.Object);
        var icon = game.Scene.CreateUi("Icon", cell.Object);
        icon.Object.AddComponent<UiImage>();

        Tap(Centre);

        Assert.Equal("down up click", cell.Summary(drags: false));
        // The hit test reports the icon itself, not the cell that handled the tap. The search for
        // a handler further up the hierarchy is therefore a separate step from finding the topmost
        // element.
        Assert.Equal(icon.Object, game.Scene.Pointer.HitTest(Centre, out var onUi));
        Assert.True(onUi);
    }

    [Fact]
    public void A_hidden_element_gets_no_events_and_the_press_goes_to_what_is_under_it()
    {
        var under = Target("Under", canvas.Object);
        var over = Target("Over", canvas.Object);
        // As the later sibling this element would win the press if it were shown.
        over.Object.SetActive(false);

        Tap(Centre);

        Assert.Empty(over.Events);
        Assert.Equal("down up click", under.Summary(drags: false));
    }

    [Theory]
    [InlineData(false, "down drag drag")]
    [InlineData(true, "down drag drag drag")] // destruction lands at the end of the next frame
    public void A_target_hidden_or_destroyed_during_the_press_stops_receiving(bool destroy, string received)
    {
        var target = Target("Target", canvas.Object);
        game.Press(Centre);
        // Two frames give "down drag drag" in both cases. Hiding then cuts events off at once,
        // while a destroyed target still gets the drag of one more frame. Neither hears the up or
        // the click of the release below.
        game.Step(2);

        if (destroy)
        {
            game.Scene.Destroy(target.Object);
        }
        else
        {
            target.Object.SetActive(false);
        }

        game.Step(3);
        game.Release(Centre);
        game.Step();

        Assert.Equal(received, target.Summary(drags: true));
    }

    [Fact]
    public void Drag_arrives_every_frame_while_held_moved_or_not()
    {
        var target = Target("Ball", canvas.Object);

        // Frame 1: press (and its first drag). Frames 2-4: held still. Frame 5: two moves, one drag
        // to where the pointer ended. Frame 6: released further on: a last drag there, then up.
        game.Press(Centre);
        game.Step(4);
        game.Drag(Centre + new Vector2(10, 0));
        game.Drag(Centre + new Vector2(15, 5));
        game.Step();
        game.Release(Centre + new Vector2(20, 5));
        // Two frames more than the release needs, to show that no drag follows the up.
        game.Step(3);

        Assert.Equal("down drag drag drag drag drag drag up click", target.Summary(drags: true));
        // Each delta is measured from the previous frame's position, not from the press. The two
        // moves of frame 5 merge into (15, 5), and the release at (20, 5) adds only (5, 0).
        Assert.Equal(
            [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(15, 5), new Vector2(5, 0)],
            target.Drags.Select(e => e.Delta));
        Assert.All(target.Drags, e => Assert.Equal(Centre, e.PressPosition));
        Assert.Equal(Centre + new Vector2(20, 5), target.Drags[^1].Position);
        Assert.False(game.Scene.Pointer.IsHeld);
    }

    [Theory]
    [InlineData("released where pressed", true)]
    [InlineData("dragged off and released outside", false)]
    [InlineData("dragged off and back, released inside", true)]
    [InlineData("covered before the release", false)]
    public void A_click_needs_the_release_over_the_pressed_element(string path, bool clicks)
    {
        // The button is 100x100 units, so 50x50 pixels around the centre.
        var button = Target("Button", canvas.Object);
        // 100 pixels to the right is well past the button's edge, 25 pixels from the centre,
        // whereas the (10, 10) offset used below is still inside.
        var outside = Centre + new Vector2(100, 0);
        game.Press(Centre);
        game.Step();
        switch (path)
        {
            case "dragged off and released outside":
                game.Drag(outside);
                game.Step();
                game.Release(outside);
                break;
            case "dragged off and back, released inside":
                game.Drag(outside);
                game.Step();
                game.Drag(Centre + new Vector2(10, 10));
                game.Step();
                game.Release(Centre + new Vector2(10, 10));
                break;
            case "covered before the release":
                // Created after the button, the cover is the topmost element by the time of the
                // release, although the pointer itself never moved.
                Target("Cover", canvas.Object);
                game.Release(Centre);
                break;
            default:
                game.Release(Centre);
                break;
        }

        game.Step();

        // The pressed button hears the up wherever the release lands. The check for "up" also
        // rules out a click, since a summary ending in "up click" does not end in "up".
        Assert.EndsWith(clicks ? "up click" : "up", button.Summary(drags: false));
    }

    [Fact]
    public void A_press_that_began_outside_does_not_click_when_released_inside()
    {
        var button = Target("Button", canvas.Object);
        // The press lands on nothing, so the button never becomes the pressed element. The later
        // release over it brings no click and no up either.
        game.Press(Centre + new Vector2(100, 0));
        game.Step();
        game.Release(Centre);
        game.Step();

        Assert.Empty(button.Events);
    }

    [Fact]
    public void A_button_clicks_through_the_pointer_shrinks_while_held_and_plays_nothing()
    {
        var button = Button("Start", canvas.Object, out var clicks);
        var rect = button.Object.GetComponent<UiRect>()!;

        game.Press(Centre);
        game.Step();
        Assert.True(button.IsPressed);
        // Held, the button shows at 95 of its 100 units. The object's own LocalScale stays at one,
        // so code that reads or sets the scale does not collide with the press effect.
        Assert.Equal(95f, rect.WorldRect.Width, 3);
        Assert.Equal(Vector3.One, rect.Object.LocalScale);
        game.Release(Centre);
        game.Step();

        Assert.Equal(1, clicks());
        Assert.Equal(100f, rect.WorldRect.Width, 3);
        // The harness click is a second route to the same handler and must raise the count by
        // exactly one.
        game.Click("Start");
        Assert.Equal(2, clicks());
        Assert.Empty(game.Audio.Events);
    }

    [Fact]
    public void A_button_that_is_not_responding_ignores_clicks_and_still_blocks_presses()
    {
        var ball = game.Scene.CreateObject("Ball").AddComponent<PointerRecorder>();
        game.Scene.Pointer.WorldRaycaster = new FixedRaycaster(ball.Object);
        var button = Button("Buy", canvas.Object, out var clicks);
        var caption = game.Scene.CreateUi("Caption", button.Object).Object.AddComponent<UiText>();
        button.Interactable = false;

        Tap(Centre);
        game.Ui.Layout();

        Assert.Equal(0, clicks());
        Assert.False(button.IsPressed);
        // The ball lies behind the button and would have heard the tap had the button let it
        // through.
        Assert.Empty(ball.Events);
        // The caption is a child and was not changed itself; it is dimmed to half alpha because
        // the button above it is not responding.
        Assert.Equal(0x80, UiColor.Alpha(caption.DisplayColor));

        button.Interactable = true;
        Tap(Centre);
        // A count of one, not two, shows that the tap made while the button was off is not kept
        // and delivered later.
        Assert.Equal(1, clicks());
    }

    [Theory]
    [InlineData("hidden", "'Panel' is hidden")]
    [InlineData("not responding", "'Ok' is not responding")]
    [InlineData("covered", "covered at <270, 480> by 'Blocker'")]
    public void Harness_click_says_why_a_button_cannot_be_clicked(string state, string message)
    {
        var panel = game.Scene.CreateUi("Panel", canvas.Object);
        panel.Stretch();
        var button = Button("Ok", panel.Object, out var clicks);
        switch (state)
        {
            case "hidden":
                // Hides the parent, not the button, so the message has to name the ancestor that
                // is the cause.
                panel.Object.SetActive(false);
                break;
            case "not responding":
                button.Interactable = false;
                break;
            default:
                // Made after the panel on the same canvas, so it lies over the button at the
                // centre.
                game.Scene.CreateUi("Blocker", canvas.Object).Object.AddComponent<UiImage>();
                break;
        }

        // ThrowsAny also accepts types derived from XunitException, so the harness is free to
        // choose which assertion fails.
        var failure = Assert.ThrowsAny<XunitException>(() => game.Click("Ok"));

        Assert.Contains(message, failure.Message, StringComparison.Ordinal);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_pointer_keeps_working()
    {
        var target = Target("Target", canvas.Object);
        target.ThrowOnDown = true;

        Tap(Centre);

        // The exception is counted and logged by the scene and does not escape from the step, so
        // the up and the click still arrive.
        Assert.Equal(1, game.Scene.FaultCount);
        Assert.True(game.Log.Contains("pointer down"));
        Assert.Equal("down up click", target.Summary(drags: false));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Press and release get a frame each. A held pointer also sends drags, which is why callers
    /// compare with drags left out.
    /// </summary>
    private void Tap(Vector2 pixel)
    {
        game.Press(pixel);
        game.Step();
        game.Release(pixel);
        game.Step();
    }

    /// <summary>A 100x100 element at the parent's centre that catches presses and records them.</summary>
    private PointerRecorder Target(string name, SceneObject parent)
    {
        // The image makes the element catch presses, as the panel test shows; the recorder on the
        // same object then hears them.
        var rect = game.Scene.CreateUi(name, parent);
        rect.Object.AddComponent<UiImage>();
        return rect.Object.AddComponent<PointerRecorder>();
    }

    private UiButton Button(string name, SceneObject parent, out Func<int> clicks)
    {
        var rect = game.Scene.CreateUi(name, parent);
        rect.Object.AddComponent<UiImage>();
        var button = rect.Object.AddComponent<UiButton>();
        var count = 0;
        button.OnClick += () => count++;
        // Hands out a function and not a number, so that a test reads the count as it stands at
        // the time of the call. An int would be fixed at zero here.
        clicks = () => count;
        return button;
    }

    /// <summary>
    /// Returns the same object whatever the pixel; null stands for a world with nothing to hit.
    /// </summary>
    private sealed class FixedRaycaster(SceneObject? hit) : IPointerRaycaster
    {
        public SceneObject? Raycast(Vector2 pixel) => hit;
    }
}

/// <summary>Records the pointer events it receives, in order.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Keeps the full events beside the names in Events, for tests that check deltas and positions.
    /// </summary>
    public List<PointerEvent> Drags { get; } = [];

    public bool ThrowOnDown { get; set; }

    /// <summary>
    /// Joins the names in order of arrival. With drags false, "down", "drag", "drag", "up", "click"
    /// becomes "down up click", so a test need not know how many frames the press lasted.
    /// </summary>
    public string Summary(bool drags) => string.Join(' ', Events.Where(e => drags || e != "drag"));

    public void OnPointerDown(PointerEvent e)
    {
        // Recorded before the throw, so a broken handler still shows that it was called.
        Events.Add("down");
        if (ThrowOnDown)
        {
            throw new InvalidOperationException("broken handler");
        }
    }

    public void OnPointerDrag(PointerEvent e)
    {
        Events.Add("drag");
        Drags.Add(e);
    }

    public void OnPointerUp(PointerEvent e) => Events.Add("up");

    public void OnPointerClick(PointerEvent e) => Events.Add("click");
}
