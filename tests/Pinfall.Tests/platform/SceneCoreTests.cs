/*
 * Ticks a headless scene by hand in frames of 1/90 s, so a test decides exactly how much game time
 * passes. Most tests attach a Probe, which writes its calls into lists, then tick the scene and
 * compare those lists. Requests such as Destroy take effect during a later tick, so the checks
 * come after one. Exceptions thrown by components end up in the shared RecordingLog and in the
 * scene's fault count.
 */
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

/// <summary>The scheduling semantics game code relies on: delayed calls, waits, routines, lifecycle, shared instances.</summary>
public sealed class SceneCoreTests : IDisposable
{
    private const float Frame = 1f / 90f;
    private readonly RecordingLog log = new();
    private readonly Scene scene;

    public SceneCoreTests()
    {
        scene = new Scene(SceneServices.Headless(7, log));
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void DelayedCallRunsWhileHiddenAndStopsAtDestruction()
    {
        var probe = scene.CreateObject("probe").AddComponent<Probe>();
        var doomed = scene.CreateObject("doomed").AddComponent<Probe>();
        scene.Tick(Frame);

        probe.Invoke(nameof(Probe.Mark), 0.5f);
        doomed.Invoke(nameof(Probe.Mark), 0.5f);
        probe.Object.SetActive(false);
        scene.Destroy(doomed.Object);
        // 0.45 s is 40.5 frames, rounded up to 41, or about 0.456 s: still short of the 0.5 s
        // delay. The next run carries the time past it.
        Run(0.45);
        Assert.Empty(probe.Marks);
        Run(0.1);

        Assert.Single(probe.Marks);
        Assert.Empty(doomed.Marks);
        // A call that has run is no longer pending, so it fires once and does not repeat.
        Assert.False(probe.IsInvoking(nameof(Probe.Mark)));
    }

    [Fact]
    public void CancelByNameLeavesOtherNamesAndRunsInDueOrder()
    {
        var probe = scene.CreateObject("probe").AddComponent<Probe>();
        scene.Tick(Frame);
        probe.Invoke(nameof(Probe.Other), 0.3f);
        probe.Invoke(nameof(Probe.Mark), 0.2f);
        probe.Invoke(nameof(Probe.Mark), 0.1f);
        Assert.True(probe.IsInvoking(nameof(Probe.Mark)));

        // One cancel removes both pending Mark calls. Other, due at 0.3 s, is left and runs within
        // the second that follows.
        probe.CancelInvoke(nameof(Probe.Mark));
        Run(1);

        Assert.Equal(["other"], probe.Marks);
    }

    [Fact]
    public void UnknownMethodNameFailsWhenScheduled()
    {
        var probe = scene.CreateObject("probe").AddComponent<Probe>();
        // The misspelt name throws from Invoke itself, before any tick, so the mistake surfaces at
        // the caller and not a second later.
        var error = Assert.Throws<ArgumentException>(() => probe.Invoke("Mrak", 1f));
        Assert.Contains("Mrak", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AwaitedDelaysResumeInGameTimeOrder()
    {
        var probe = scene.CreateObject("probe").AddComponent<Probe>();
        scene.Tick(Frame);
        // Started out of order on purpose: "b" waits longer than "a" but is asked for first, so
        // the result must follow the due time.
        probe.WaitThenMark(300, "b");
        probe.WaitThenMark(100, "a");
        probe.WaitThenMark(1000, "c");

        // Five frames, about 0.056 s, end before the shortest wait. The run after it brings the
        // total past 300 ms but well short of 1000.
        Run(0.05);
        Assert.Empty(probe.Marks);
        Run(0.3);
        Assert.Equal(["a", "b"], probe.Marks);
        Run(1);
        Assert.Equal(["a", "b", "c"], probe.Marks);
    }

    [Fact]
    public void AwaitOfDestroyedOwnerNeverResumesAndAThrowIsLogged()
    {
        var probe = scene.CreateObject("probe").AddComponent<Probe>();
        var thrower = scene.CreateObject("thrower").AddComponent<Probe>();
        scene.Tick(Frame);
        probe.WaitThenMark(100, "late");
        thrower.WaitThenThrow(50);
        // Destroyed while its wait is under way, so the line after the await must not run.
        scene.Destroy(probe.Object);

        Run(0.5);

        Assert.Empty(probe.Marks);
        Assert.True(log.Contains("boom"));
        // Only the thrower counts as a fault; dropping the wait of a destroyed owner is not an
        // error.
        Assert.Equal(1, scene.FaultCount);
    }

    [Fact]
    public void LifecycleRunsInOrderAndHiddenObjectsGetNoUpdate()
    {
        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent).AddComponent<Probe>();
        scene.Tick(Frame);
        scene.Tick(Frame);
        var updates = child.Updates;

        parent.SetActive(false);
        scene.Tick(Frame);
        // Only the parent was hidden. The child stops updating because an ancestor's state decides
        // whether it is active.
        Assert.Equal(updates, child.Updates);
        Assert.False(child.Object.ActiveInHierarchy);

        parent.SetActive(true);
        scene.Destroy(parent);
        scene.Tick(Frame);

        // Showing the parent again adds an OnEnable but no second Awake or Start. Destroying it
        // takes the child along, and OnDisable comes before OnDestroy.
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnEnable", "OnDisable", "OnDestroy"], child.Lifecycle);
        Assert.Null(scene.Find("child"));
    }

    [Fact]
    public void HiddenObjectWakesOnlyWhenFirstShown()
    {
        var hidden = scene.CreateObject("hidden");
        // Hidden before the component is added, since on a visible object Awake would not wait for
        // the later SetActive.
        hidden.SetActive(false);
        var probe = hidden.AddComponent<Probe>();
        scene.Tick(Frame);
        Assert.Empty(probe.Lifecycle);

        hidden.SetActive(true);
        scene.Tick(Frame);
        Assert.Equal(["Awake", "OnEnable", "Start"], probe.Lifecycle);
    }

    [Fact]
    public void DuplicateSharedInstanceDestroysItsOwnObject()
    {
        var first = scene.CreateObject("first").AddComponent<Singleton>();
        var second = scene.CreateObject("second").AddComponent<Singleton>();
        scene.Tick(Frame);

        // The first claim stands. Destroying the second object runs its OnDestroy and so Release,
        // which must not clear an instance that belongs to another component.
        Assert.Same(first, Singleton.Instance);
        Assert.Null(scene.Find("second"));
        Assert.True(second.Object.IsDestroyed);
        Assert.NotNull(scene.Find("first"));
    }

    [Fact]
    public void TemplateCopyIsDeepAndRemapsInnerReferences()
    {
        var template = scene.CreateObject("star");
        var glow = scene.CreateObject("glow", template);
        var outside = scene.CreateObject("outside");
        var link = template.AddComponent<Linker>();
        link.Inner = glow;
        link.Outer = outside;
        template.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
        template.SetActive(false);
        scene.Tick(Frame);

        var copy = scene.Instantiate(template);
        var copied = copy.Require<Linker>();

        Assert.NotSame(link, copied);
        // A reference to an object inside the template is redirected to its counterpart in the
        // copy, while one pointing outside is kept as it is.
        Assert.Same(copy.FindChild("glow"), copied.Inner);
        Assert.Same(outside, copied.Outer);
        Assert.Equal(template.LocalPosition, copy.LocalPosition);
        // The copy takes over the template's hidden state, so code that spawns from a hidden
        // template has to show the copy itself.
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void ReparentingKeepsWorldPlaceOrLocalValues()
    {
        var a = scene.CreateObject("a");
        a.LocalPosition = new System.Numerics.Vector3(10, 0, 0);
        var b = scene.CreateObject("b");
        b.LocalPosition = new System.Numerics.Vector3(1, 1, 1);
        var c = scene.CreateObject("c");
        c.LocalPosition = new System.Numerics.Vector3(1, 1, 1);

        b.SetParent(a, keepWorldPosition: true);
        c.SetParent(a, keepWorldPosition: false);

        // Keeping the world position leaves b at (1, 1, 1). Keeping local values adds the parent's
        // offset to c, so x becomes 10 + 1 = 11.
        Assert.Equal(new System.Numerics.Vector3(1, 1, 1), b.Position);
        Assert.Equal(new System.Numerics.Vector3(11, 1, 1), c.Position);
    }

    [Fact]
    public void FaultInOneUpdateIsLoggedAndOthersStillRun()
    {
        var bad = scene.CreateObject("bad").AddComponent<Probe>();
        // This object is created first and fails in both ticks: two faults show that it is not
        // switched off after the first.
        bad.ThrowInUpdate = true;
        var good = scene.CreateObject("good").AddComponent<Probe>();
        scene.Tick(Frame);
        scene.Tick(Frame);

        Assert.Equal(2, good.Updates);
        Assert.Equal(2, scene.FaultCount);
        Assert.True(log.Contains("in Probe on 'bad'"));
    }

    private void Run(double seconds)
    {
        // Rounds up, so at least the requested time passes: 0.05 s is 4.5 frames and runs as 5.
        var frames = (int)Math.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            scene.Tick(Frame);
        }
    }

    private sealed class Probe : Component
    {
        public List<string> Marks { get; } = [];

        public List<string> Lifecycle { get; } = [];

        public int Updates { get; private set; }

        public bool ThrowInUpdate { get; set; }

        public void Mark() => Marks.Add("mark");

        public void Other() => Marks.Add("other");

        /// <summary>
        /// Being async void, it gives the caller nothing to await; the rest runs from a later tick
        /// once the delay has passed in game time.
        /// </summary>
        public async void WaitThenMark(int ms, string mark)
        {
            await Delay(ms);
            Marks.Add(mark);
        }

        public async void WaitThenThrow(int ms)
        {
            await Delay(ms);
            throw new InvalidOperationException("boom");
        }

        protected override void Awake() => Lifecycle.Add("Awake");

        protected override void OnEnable() => Lifecycle.Add("OnEnable");

        protected internal override void Start() => Lifecycle.Add("Start");

        protected internal override void Update()
        {
            // Counted before the throw, so a failing update is still counted.
            Updates++;
            if (ThrowInUpdate)
            {
                throw new InvalidOperationException("update fault");
            }
        }

        protected override void OnDisable() => Lifecycle.Add("OnDisable");

        protected override void OnDestroy() => Lifecycle.Add("OnDestroy");
    }

    private sealed class Singleton : Component
    {
        /// <summary>
        /// Static, so it outlives any single scene; Awake claims it and OnDestroy gives it up.
        /// </summary>
        public static Singleton? Instance;

        protected override void Awake() => SharedInstance.Claim(ref Instance, this);

        protected override void OnDestroy() => SharedInstance.Release(ref Instance, this);
    }

    private sealed class Linker : Component
    {
        public SceneObject? Inner;
        public SceneObject? Outer;
    }
}
