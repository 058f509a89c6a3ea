using System.Text;

namespace Pinfall.Host.Transport;

/// <summary>
/// Reads lines from a text stream, never holding more than a fixed number of UTF-8 bytes of one
/// line: a longer line is skipped to its end and reported as too long, whatever its length.
/// </summary>
internal sealed class BoundedLineReader(TextReader reader, int maxBytes)
{
    private readonly char[] buffer = new char[8192];
    private readonly StringBuilder line = new();
    private int position;
    private int length;
    private int lineBytes;
    private bool tooLong;

    public enum Result
    {
        Line,
        TooLong,
        End,
    }

    /// <summary>The next line without its line break, or <see cref="Result.TooLong"/>, or the end of input.</summary>
    public Result Next(out string text)
    {
        text = "";
        while (true)
        {
            if (position == length)
            {
                length = reader.Read(buffer, 0, buffer.Length);
                position = 0;
                if (length <= 0)
                {
                    length = 0;
                    return Finish(ref text, atEnd: true);
                }
            }

            var newline = Array.IndexOf(buffer, '\n', position, length - position);
            var end = newline < 0 ? length : newline;
            Append(buffer.AsSpan(position, end - position));
            position = newline < 0 ? length : newline + 1;
            if (newline >= 0)
            {
                return Finish(ref text, atEnd: false);
            }
        }
    }

    private void Append(ReadOnlySpan<char> chunk)
    {
        if (tooLong || chunk.IsEmpty)
        {
            return;
        }

        lineBytes += Encoding.UTF8.GetByteCount(chunk);
        if (lineBytes > maxBytes + 1)
        {
            // One byte of slack for the '\r' of a CRLF line end, trimmed below.
            tooLong = true;
            line.Clear();
            return;
        }

        line.Append(chunk);
    }

    private Result Finish(ref string text, bool atEnd)
    {
        if (atEnd && line.Length == 0 && !tooLong)
        {
            return Result.End;
        }

        if (line.Length > 0 && line[^1] == '\r')
        {
            line.Length--;
            lineBytes--;
        }

        var result = tooLong || lineBytes > maxBytes ? Result.TooLong : Result.Line;
        text = result == Result.Line ? line.ToString() : "";
        line.Clear();
        lineBytes = 0;
        tooLong = false;
        return result;
    }
}
