/*
 * Pins the order in which a scene tick calls its components. Recorder components append their call
 * and object name to one shared list, which the tests compare after ticking. Within a tick the
 * starts come first, then fixed updates, then updates, and components created earlier go before
 * later ones.
 */
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

/// <summary>Which components the frame loop reaches, and in which order: Start, FixedUpdate and Update.</summary>
public sealed class FrameOrderTests : IDisposable
{
    private const float Frame = 1f / 90f;
    private readonly Scene scene = new(SceneServices.Headless(7, new RecordingLog()));
    private readonly List<string> calls = [];

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Components_start_in_creation_order_whatever_order_they_are_shown_in()
    {
        var objects = new[] { "a", "b", "c" }.Select(name => Hidden(name)).ToArray();
        // A tick while all three are hidden must record nothing; the final list would show any
        // early call.
        scene.Tick(Frame);

        // Shown back to front within one frame, one of them twice over, and a hidden one left hidden.
        objects[2].SetActive(true);
        objects[0].SetActive(true);
        objects[0].SetActive(false);
        // Hiding and showing again within one frame must not queue a second start, so "start a"
        // appears once.
        objects[0].SetActive(true);
        Hidden("d");
        scene.Tick(Frame);

        Assert.Equal(["start a", "start c", "update a", "update c"], calls);
    }

    [Fact]
    public void A_component_shown_during_a_start_starts_in_the_next_frame_before_its_first_update()
    {
        // Created before "early", so it comes first in creation order, yet it is shown only while
        // the first frame's starts are running.
        var late = Hidden("late");
        var early = scene.CreateObject("early").AddComponent(new Recorder { Calls = calls, ShowOnStart = late });
        scene.Tick(Frame);
        Assert.Equal(["start early", "update early"], calls);

        calls.Clear();
        scene.Tick(Frame);
        // The late component gets its start before its first update, and then updates ahead of
        // "early" because it was created first.
        Assert.Equal(["start late", "update late", "update early"], calls);
        Assert.True(early.IsAwake);
    }

    [Fact]
    public void An_inherited_override_is_stepped_and_a_copy_or_a_destroyed_component_is_reached_as_it_should()
    {
        var original = scene.CreateObject("inherited").AddComponent(new InheritedRecorder { Calls = calls });
        scene.Tick(Frame);
        var copy = scene.Instantiate(original.Object);
        // Renamed before the next tick, so the copy's calls can be told from those of the
        // original.
        copy.Name = "copy";
        scene.Tick(Frame);
        // The first three entries are the first tick, the other five the second. The copy writes
        // to the same list and has its fixed update called, though its class inherits that
        // override.
        Assert.Equal(["start inherited", "fixed inherited", "update inherited", "start copy", "fixed inherited", "fixed copy", "update inherited", "update copy"], calls);

        calls.Clear();
        scene.Destroy(original.Object);
        scene.Tick(Frame);
        // Drops what the tick right after Destroy recorded; the test only requires that the
        // original is gone from the tick after that.
        calls.Clear();
        scene.Tick(Frame);
        Assert.Contains("update copy", calls);
        Assert.DoesNotContain(calls, c => c.EndsWith("inherited", StringComparison.Ordinal));
    }

    private SceneObject Hidden(string name)
    {
        var obj = scene.CreateObject(name);
        // Made inactive before the component is added, so the recorder is never on an active
        // object until a test shows it.
        obj.SetActive(false);
        obj.AddComponent(new Recorder { Calls = calls });
        return obj;
    }

    private class Recorder : Component
    {
        public List<string> Calls { get; set; } = [];

        public SceneObject? ShowOnStart { get; set; }

        protected internal override void Start()
        {
            Calls.Add("start " + Name);
            // Runs in the middle of the scene's start pass, which is the moment the second test
            // needs for showing another object.
            ShowOnStart?.SetActive(true);
        }

        protected internal override void Update() => Calls.Add("update " + Name);
    }

    private class SteppedRecorder : Recorder
    {
        protected internal override void FixedUpdate() => Calls.Add("fixed " + Name);
    }

    /// <summary>Overrides nothing itself: its per-frame and per-step work come from its base classes.</summary>
    private sealed class InheritedRecorder : SteppedRecorder;
}
