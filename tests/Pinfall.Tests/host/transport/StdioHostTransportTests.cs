/*
 * Tests the line protocol between game and host over plain readers and writers in place of the
 * real console streams. Outgoing calls are written as one JSON object per line. Incoming lines are
 * read away from the main thread, checked, and handed to the HostCallbackInbox, whose frames
 * deliver them to the game or log why they were dropped. Tests on input therefore wait for the end
 * of input first and tick the harness afterwards, or tick while the reader is still working.
 */
using System.Text;
using System.Text.Json;
using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Host.Transport;

/// <summary>The stdio wire: one JSON line per call out, and hostile or broken input that never harms the game.</summary>
public sealed class StdioHostTransportTests
{
    private static readonly HostOptions Embedded = new() { Host = HostConnection.Stdio };
    /// <summary>
    /// An upper bound for a stuck reader thread. WaitForInputEnd returns when the input ends, so a
    /// passing test does not spend this time.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void ACallIsOneLineOfJsonWithTextArguments()
    {
        var output = new StringWriter();
        var transport = new StdioHostTransport(new StringReader(""), output);
        transport.Send("consumeGems", ["1200"]);
        transport.Send("addGameRecord", ["1\n87", "{\"level\":2} ゲーム"]);
        transport.Send("quitGame", []);

        // Each call ends with a line feed, so three calls split into four parts, the last of them
        // empty. The line feed inside "1\n87" is escaped by JSON and does not add a part.
        var lines = output.ToString().Split('\n');
        Assert.Equal("{\"call\":\"consumeGems\",\"args\":[\"1200\"]}", lines[0]);
        // This line is parsed rather than compared as text, because a JSON writer is free to
        // escape quotes and non-ASCII letters in more than one way.
        using var record = JsonDocument.Parse(lines[1]);
        Assert.Equal("addGameRecord", record.RootElement.GetProperty("call").GetString());
        Assert.Equal(["1\n87", "{\"level\":2} ゲーム"], record.RootElement.GetProperty("args").EnumerateArray().Select(a => a.GetString()));
        Assert.Equal("{\"call\":\"quitGame\",\"args\":[]}", lines[2]);
        Assert.Equal("", lines[3]);
    }

    [Fact]
    public void GameCallsGoOutThroughTheTransport()
    {
        var output = new StringWriter();
        using var h = new HostHarness(Embedded, new StdioHostTransport(new StringReader(""), output));
        h.Tick();
        h.Java.ShowInterstitialWithType(2);
        Assert.Equal("{\"call\":\"showInterstitialWithType\",\"args\":[\"2\"]}\n", output.ToString());
    }

    [Fact]
    public void BadLinesAreDroppedOneLogLineEachAndGoodOnesDelivered()
    {
        var input = string.Join('\n',
            "{\"callback\":\"setGems\",\"arg\":\"10\"}",
            "not json",
            "[1,2]",
            "\"setGems\"",
            "{\"callback\":5,\"arg\":\"1\"}",
            "{\"arg\":\"1\"}",
            "{\"callback\":\"deleteEverything\",\"arg\":\"/\"}",
            "{\"callback\":\"setGems\",\"arg\":20}",
            "{\"callback\":\"setGems\",\"arg\":\"30\"",
            "",
            "{\"callback\":\"gamePause\",\"extra\":[1]}\r",
            "{\"callback\":\"setPlayerId\",\"arg\":\"Mio\"}");
        using var h = Listen(input, out var transport);

        Assert.True(transport.WaitForInputEnd(Patience));
        h.Tick(2);

        Assert.Equal(10, h.Coins.numCoin);
        Assert.True(h.Signals.isPause);
        Assert.Equal("Mio", h.Settings.GetString("UserName", ""));
        Assert.Equal(
            [
                "host input: line 2 dropped (not JSON)",
                "host input: line 3 dropped (not a JSON object)",
                "host input: line 4 dropped (not a JSON object)",
                "host input: line 5 dropped (no callback name)",
            ],
            h.Log.Lines.Where(l => l.StartsWith("host input: line", StringComparison.Ordinal)).Take(4));
        // Running past one second brings out the summary. Five of the nine drops had their own log
        // line, which leaves 4.
        h.Run(1.1);
        Assert.Contains("host input: 4 more lines dropped", h.Log.Lines);
        Assert.Contains("host input: input closed; the game goes on without host callbacks", h.Log.Lines);
        // The refused callback's name must not appear in the log, so a drop line gives its number
        // and reason but does not repeat the input.
        Assert.DoesNotContain(h.Log.Lines, l => l.Contains("deleteEverything", StringComparison.Ordinal));
    }

    [Fact]
    public void ALoneSurrogateInTheNameOrTheArgumentDropsOnlyThatLine()
    {
        // Valid JSON whose strings have no text: the reader must not die on them.
        var input = string.Join('\n',
            "{\"callback\":\"setPlayerId\",\"arg\":\"\\ud800\"}",
            "{\"callback\":\"setGems\\udfff\",\"arg\":\"3\"}",
            "{\"callback\":\"setPlayerId\",\"arg\":\"Mio \\udc00\\ud83c\"}",
            "{\"callback\":\"setPlayerId\",\"arg\":\"\\ud83c\\udfb3 Ren\"}",
            "{\"callback\":\"setGems\",\"arg\":\"9\"}");
        using var h = Listen(input, out var transport);

        Assert.True(transport.WaitForInputEnd(Patience));
        h.Tick(2);

        Assert.Equal("\U0001F3B3 Ren", h.Settings.GetString("UserName", ""));
        Assert.Equal(9, h.Coins.numCoin);
        Assert.Equal(
            [
                "host input: line 1 dropped (argument is not valid Unicode)",
                "host input: line 2 dropped (callback name is not valid Unicode)",
                "host input: line 3 dropped (argument is not valid Unicode)",
            ],
            h.Log.Lines.Where(l => l.StartsWith("host input: line", StringComparison.Ordinal)));
        Assert.Equal(0, h.Scene.FaultCount);
    }

    [Fact]
    public void ALineOverOneMebibyteIsDroppedAndTheNextOneStillReadsWhole()
    {
        const string Head = "{\"callback\":\"setPlayerId\",\"arg\":\"";
        const string Tail = "\"}";
        // Head and Tail are subtracted so that the whole line is exactly MaxLineBytes long, and
        // the next one is a single byte longer. The text is ASCII, so characters and bytes count
        // the same.
        var fits = Head + new string('a', StdioHostTransport.MaxLineBytes - Head.Length - Tail.Length) + Tail;
        var tooLong = Head + new string('b', StdioHostTransport.MaxLineBytes - Head.Length - Tail.Length + 1) + Tail;
        // The second line is five times the limit, so the reader has to skip to its line feed
        // across a long stretch. It must count as one line and not be cut into several, or the
        // reported numbers would shift and its remainder would be read as new input.
        var input = new StringBuilder()
            .Append(tooLong).Append('\n')
            .Append(new string('z', 5 * StdioHostTransport.MaxLineBytes)).Append('\n')
            .Append(fits).Append('\n')
            .Append("{\"callback\":\"setGems\",\"arg\":\"7\"}")
            .ToString();
        using var h = Listen(input, out var transport);

        Assert.True(transport.WaitForInputEnd(Patience));
        h.Tick(2);

        Assert.Equal(StdioHostTransport.MaxLineBytes - Head.Length - Tail.Length, h.Settings.GetString("UserName", "").Length);
        Assert.Equal(7, h.Coins.numCoin);
        Assert.Contains("host input: line 1 dropped (longer than 1 MiB)", h.Log.Lines);
        Assert.Contains("host input: line 2 dropped (longer than 1 MiB)", h.Log.Lines);
    }

    [Fact]
    public void ABurstOfMalformedLinesCostsTheFrameAFewLogLines()
    {
        var input = new StringBuilder();
        for (var i = 0; i < 10_000; i++)
        {
            // Each line, such as {"callback":0}, is valid JSON but has a number where the name
            // belongs, so all 10,000 are dropped while the line after them must still get through.
            input.Append("{\"callback\":").Append(i).Append("}\n");
        }

        input.Append("{\"callback\":\"setGems\",\"arg\":\"5\"}\n");
        using var h = Listen(input.ToString(), out var transport);
        Assert.True(transport.WaitForInputEnd(Patience));

        h.Log.Clear();
        h.Tick();
        Assert.Equal(5, h.Coins.numCoin);
        // The limit allows the detailed drop lines and two others, for instance the notice that
        // the input has closed. The summary of the 9995 remaining drops comes later, which is why
        // the second limit is one higher.
        Assert.InRange(h.Log.Lines.Count, 1, HostCallbackInbox.DetailedDropsPerSecond + 2);

        h.Run(1.1);
        Assert.Contains("host input: 9995 more lines dropped", h.Log.Lines);
        Assert.True(h.Log.Lines.Count <= HostCallbackInbox.DetailedDropsPerSecond + 3);
    }

    [Fact]
    public void AFloodOfGoodLinesWaitsForTheGameAndArrivesInOrderABatchAFrame()
    {
        var input = new StringBuilder();
        for (var i = 1; i <= 2000; i++)
        {
            input.Append("{\"callback\":\"setGems\",\"arg\":\"").Append(i).Append("\"}\n");
        }

        // The end of input must not be awaited here. 2000 lines are more than the inbox holds, so
        // the reader blocks until frames make room, and it can finish only once the loop below has
        // drained enough.
        using var h = Listen(input.ToString(), out var transport);
        var last = h.Coins.numCoin;
        // The frame limit turns a lost callback into a failed assertion instead of an endless
        // loop.
        for (var frame = 0; frame < 1_000_000 && h.Coins.numCoin < 2000; frame++)
        {
            h.Tick();
            // The balances rise by one per line, so the growth in a frame equals the callbacks
            // delivered in it. Zero is allowed because the reader runs on its own thread and may
            // have nothing ready, while a negative step would mean they arrived out of order.
            Assert.InRange(h.Coins.numCoin - last, 0, HostCallbackInbox.MaxCallbacksPerFrame);
            last = h.Coins.numCoin;
        }

        Assert.Equal(2000, h.Coins.numCoin);
        Assert.True(transport.WaitForInputEnd(Patience));
    }

    [Fact]
    public void ClosedInputLeavesTheGameRunningAndCallsStillGoOut()
    {
        var output = new StringWriter();
        using var h = new HostHarness(Embedded, new StdioHostTransport(new StringReader(""), output));
        h.Tick();
        // After the first tick the activity instance is the transport given to the harness, so the
        // cast gives access to WaitForInputEnd.
        var transport = (StdioHostTransport)h.Java.mActivityInstance!;
        Assert.True(transport.WaitForInputEnd(Patience));
        h.Run(1);
        h.Java.QuitGame();

        Assert.Contains("host input: input closed; the game goes on without host callbacks", h.Log.Lines);
        Assert.Equal(0, h.Scene.FaultCount);
        Assert.Contains("quitGame", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ABrokenOutputIsReportedOnceAndTheGameGoesOn()
    {
        using var h = new HostHarness(Embedded, new StdioHostTransport(new StringReader(""), new BrokenWriter()));
        h.Tick();
        // Two calls are made on the broken output to show that the second failure adds no further
        // log line and that neither exception reaches the game as a scene fault.
        h.Java.QuitGame();
        h.Java.InviteRating();
        h.Tick();
        Assert.Single(h.Log.Lines, l => l.Contains("output closed", StringComparison.Ordinal));
        Assert.Equal(0, h.Scene.FaultCount);
    }

    /// <summary>
    /// Builds a harness that reads the given text as host input and discards outgoing calls. One
    /// frame has run on return, but the reader may still be busy, so callers must wait or keep
    /// ticking before they check results.
    /// </summary>
    private static HostHarness Listen(string input, out StdioHostTransport transport)
    {
        transport = new StdioHostTransport(new StringReader(input), TextWriter.Null);
        var h = new HostHarness(Embedded, transport);
        h.Tick();
        return h;
    }

    private sealed class BrokenWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// Both the character and the string overload throw, so a write fails whichever of the two
        /// it goes through.
        /// </summary>
        public override void Write(char value) => throw new IOException("pipe closed");

        public override void Write(string? value) => throw new IOException("pipe closed");
    }
}
