using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Pinfall.Host.Transport;

/// <summary>
/// The host as a parent process talking over the game's standard streams. Each call goes out as one
/// line of JSON, <c>{"call":"&lt;method&gt;","args":["…"]}</c>; each line the host writes back,
/// <c>{"callback":"&lt;name&gt;","arg":"…"}</c>, becomes that callback on the main thread. Input is
/// read on a background thread; lines that are too long, not JSON, badly shaped or name no callback
/// are dropped and reported, and the end of input only ends the callbacks, not the game.
/// </summary>
public sealed class StdioHostTransport(TextReader input, TextWriter output) : IHostTransport
{
    /// <summary>Longest accepted input line, in UTF-8 bytes without the line break.</summary>
    public const int MaxLineBytes = 1 << 20;

    private readonly ArrayBufferWriter<byte> outBuffer = new(256);
    private readonly ManualResetEventSlim inputEnded = new();
    private HostCallbackInbox? inbox;
    private Thread? reader;
    private bool outputBroken;

    /// <summary>The reader has stopped: the input ended, failed, or the transport was disposed.</summary>
    public bool HasInputEnded => inputEnded.IsSet;

    /// <summary>Waits for the reader to stop (tests, shutdown); false if it is still reading after <paramref name="timeout"/>.</summary>
    public bool WaitForInputEnd(TimeSpan timeout) => inputEnded.Wait(timeout);

    public void Send(string call, IReadOnlyList<string> args)
    {
        if (outputBroken)
        {
            return;
        }

        outBuffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(outBuffer))
        {
            json.WriteStartObject();
            json.WriteString("call", call);
            json.WriteStartArray("args");
            foreach (var arg in args)
            {
                json.WriteStringValue(arg);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        try
        {
            output.Write(Encoding.UTF8.GetString(outBuffer.WrittenSpan));
            output.Write('\n');
            output.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The host stopped reading; the game goes on without it.
            outputBroken = true;
            inbox?.ReportNotice($"output closed, host calls are no longer sent ({e.GetType().Name})");
        }
    }

    public void Listen(HostCallbackInbox inbox)
    {
        if (reader != null)
        {
            throw new InvalidOperationException("the host transport is already listening");
        }

        this.inbox = inbox;
        reader = new Thread(() => ReadLoop(inbox)) { IsBackground = true, Name = "host input" };
        reader.Start();
    }

    public void Dispose() => inbox?.Close();

    private void ReadLoop(HostCallbackInbox target)
    {
        var lines = new BoundedLineReader(input, MaxLineBytes);
        long lineNumber = 0;
        try
        {
            while (true)
            {
                var result = lines.Next(out var line);
                if (result == BoundedLineReader.Result.End)
                {
                    target.ReportNotice("input closed; the game goes on without host callbacks");
                    break;
                }

                lineNumber++;
                if (result == BoundedLineReader.Result.TooLong)
                {
                    target.ReportDrop(lineNumber, "longer than 1 MiB");
                }
                else if (!HostLineParser.TryParse(line, out var callback, out var arg, out var reason))
                {
                    target.ReportDrop(lineNumber, reason);
                }
                else if (!target.Enqueue(callback, arg))
                {
                    break;
                }
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            target.ReportNotice($"input failed ({e.GetType().Name}); the game goes on without host callbacks");
        }
        finally
        {
            inputEnded.Set();
        }
    }
}
