/*
 * Decodes a PNG into a flat byte array so that tests can compare screenshots pixel by pixel. Read
 * walks the chunks once, taking the size and channel count from IHDR and gathering the IDAT data,
 * then inflates that data and hands it to Unfilter. Unfilter rebuilds the rows from the top down,
 * because a row may be predicted from the one above it. After that nothing changes: Rgb only
 * computes an offset into the finished bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pinfall.Desktop.Tests;

/// <summary>
/// Just enough of a PNG reader to check a screenshot: 8-bit greyscale, RGB or RGBA, not interlaced.
/// The rows are inflated from the IDAT chunks and unfiltered into plain pixels.
/// </summary>
public sealed class PngImage
{
    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at (x, y), y from the top, as 0xRRGGBB.</summary>
    public int Rgb(int x, int y)
    {
        // Rows are packed without padding: in an RGB image 540 wide, pixel (2, 1) starts at (540 +
        // 2) * 3 = 1626.
        var i = ((y * Width) + x) * channels;
        // Multiplying repeats a grey level in all three bytes, so 0x80 gives 0x808080. For RGBA
        // the fourth byte is left out, so alpha plays no part in a comparison.
        return channels < 3 ? pixels[i] * 0x010101 : (pixels[i] << 16) | (pixels[i + 1] << 8) | pixels[i + 2];
    }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!file.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Unfilter takes one byte per sample and rows in plain order, so any other bit
                // depth or interlacing must stop here.
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("only 8-bit, non-interlaced PNGs are read here");
                }

                channels = data[9] switch
                {
                    0 => 1,
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException("colour type " + data[9] + " is not read here"),
                };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks at any byte, so the pieces
                // are joined before inflating.
                compressed.Write(data);
            }

            // Besides its data a chunk has 4 bytes each of length, type and checksum; the checksum
            // is stepped over, not verified.
            at += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is one filter byte followed by stride bytes of data, hence stride + 1.
            var filter = raw[y * (stride + 1)];
            var line = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = output.AsSpan(y * stride, stride);
            var up = y > 0 ? output.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Left, above and above-left come from rows already rebuilt, not from the filtered
                // input; outside the image they count as 0.
                int a = x >= bpp ? row[x - bpp] : 0, b = up[x], c = x >= bpp ? up[x - bpp] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException("unknown row filter " + filter),
                };
                // The sum wraps at 256 as the format requires: 200 + 100 is stored as 44.
                row[x] = (byte)(line[x] + predicted);
            }
        }

        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // The order of the tests settles ties: left, then above, then above-left. For a = 10, b =
        // 20, c = 15, p is 15 and c wins with distance 0.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
