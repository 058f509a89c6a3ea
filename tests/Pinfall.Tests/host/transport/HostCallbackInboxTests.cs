/*
 * Exercises the queue that carries host callbacks from a reader thread to the game's main thread.
 * TryEnqueue adds an entry or refuses at once, Enqueue can wait for room, and a pump component
 * delivers a limited batch in each frame through the delegate given to the constructor. Frames are
 * ticked by hand at 1/90 s, so the tests decide when delivery happens and how much clock time the
 * drop reports see.
 */
using Pinfall.Host.Transport;
using Pinfall.Platform;

namespace Pinfall.Tests.Host.Transport;

/// <summary>The hand-over to the main thread: next frame, bounded per frame, bounded in size, rate-limited drop lines.</summary>
public sealed class HostCallbackInboxTests : IDisposable
{
    private readonly RecordingLog log = new();
    private readonly Scene scene;
    private readonly HostCallbackInbox inbox;
    private readonly List<(string Name, string Arg)> delivered = [];

    public HostCallbackInboxTests()
    {
        scene = new Scene(SceneServices.Headless(3, log));
        // Stands in for the game's receiver: the name "explode" throws, and any other callback is
        // recorded in order of arrival.
        inbox = new HostCallbackInbox(scene.MainThread, scene.Clock, log, (name, arg) =>
        {
            if (name == "explode")
            {
                throw new InvalidOperationException("boom");
            }

            delivered.Add((name, arg));
        });
        // Nothing is delivered without this component, as its Update is what calls inbox.Pump in
        // each frame. The tick that follows gets the first frame over before a test queues
        // anything.
        scene.CreateObject("pump").AddComponent(new Pump(inbox));
        scene.Tick(1f / 90);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void CallbacksArriveAtTheStartOfTheNextFrameInOrder()
    {
        inbox.TryEnqueue("a", "1");
        inbox.TryEnqueue("b", "2");
        Assert.Empty(delivered);
        scene.Tick(1f / 90);
        Assert.Equal([("a", "1"), ("b", "2")], delivered);
    }

    [Fact]
    public void ABacklogIsDeliveredAtMostABatchPerFrame()
    {
        for (var i = 0; i < HostCallbackInbox.Capacity; i++)
        {
            Assert.True(inbox.TryEnqueue("n", i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        // The queue is full and no frame has run, so the entry is refused and not stored. The last
        // delivered argument is "255", which means 256 entries, numbered from 0, were accepted.
        Assert.False(inbox.TryEnqueue("n", "overflow"));
        var perFrame = new List<int>();
        while (delivered.Count < HostCallbackInbox.Capacity)
        {
            var before = delivered.Count;
            scene.Tick(1f / 90);
            perFrame.Add(delivered.Count - before);
        }

        // Equal batches, the last one included, hold only while Capacity is a multiple of
        // MaxCallbacksPerFrame. Changing either constant can break this check although delivery
        // still works.
        Assert.All(perFrame, n => Assert.Equal(HostCallbackInbox.MaxCallbacksPerFrame, n));
        Assert.Equal("255", delivered[^1].Arg);
        scene.Tick(1f / 90);
        Assert.True(inbox.TryEnqueue("n", "after"));
        scene.Tick(1f / 90);
        Assert.Equal("after", delivered[^1].Arg);
    }

    [Fact]
    public void QueuedTextIsBoundedToo()
    {
        // Each argument holds 1,048,576 characters, so the text limit is reached long before the
        // entry count. The name is a single character and must not cost an accepted entry.
        var big = new string('x', 1 << 20);
        var accepted = 0;
        while (inbox.TryEnqueue("n", big))
        {
            accepted++;
        }

        Assert.Equal(HostCallbackInbox.MaxQueuedChars / big.Length, accepted);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheRestStillArrive()
    {
        inbox.TryEnqueue("explode", "");
        inbox.TryEnqueue("after", "");
        scene.Tick(1f / 90);
        Assert.Equal([("after", "")], delivered);
        Assert.Contains(log.Lines, l => l.Contains("explode failed: boom", StringComparison.Ordinal));
    }

    [Fact]
    public void DropLinesAreRateLimitedAndSummedUp()
    {
        for (var i = 1; i <= 10_000; i++)
        {
            inbox.ReportDrop(i, "not JSON");
        }

        scene.Tick(1f / 90);
        var detailed = log.Lines.Count(l => l.Contains("dropped (not JSON)", StringComparison.Ordinal));
        Assert.Equal(HostCallbackInbox.DetailedDropsPerSecond, detailed);
        Assert.Contains("host input: line 1 dropped (not JSON)", log.Lines);

        // 100 frames of 1/90 s make about 1.1 s, enough to pass the one-second window. Of the
        // 10,000 drops 5 were logged in detail, so the summary counts 9995.
        for (var i = 0; i < 100; i++)
        {
            scene.Tick(1f / 90);
        }

        Assert.Contains("host input: 9995 more lines dropped", log.Lines);
        Assert.True(log.Lines.Count < 10);
    }

    [Fact]
    public void AClosedInboxRefusesAndReleasesAWaitingReader()
    {
        for (var i = 0; i < HostCallbackInbox.Capacity; i++)
        {
            inbox.TryEnqueue("n", "");
        }

        // Null means that Enqueue has not returned, which keeps a stuck reader apart from a
        // refused one. Close may run before or after the thread starts to wait, and both orders
        // must end in false. Join comes before the read, so the thread's write is visible.
        bool? accepted = null;
        var reader = new Thread(() => accepted = inbox.Enqueue("n", "late"));
        reader.Start();
        inbox.Close();
        Assert.True(reader.Join(TimeSpan.FromSeconds(30)));
        Assert.False(accepted);
        Assert.False(inbox.TryEnqueue("n", ""));
    }

    private sealed class Pump(HostCallbackInbox inbox) : Component
    {
        protected internal override void Update() => inbox.Pump();
    }
}
