/*
 * Encodes a small picture and takes the PNG apart again with the platform's own zlib reader,
 * checking the header, the pixel rows and the closing chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

public class PngWriterTests
{
    [Fact]
    public void EncodedPixelsInflateBackRowByRow()
    {
        var picture = new PictureData(5, 3);
        for (int i = 0; i < picture.Pixels.Length; i++)
        {
            // 37 is odd, so the 60 bytes kept after the cast all differ and a swapped row or
            // channel shows.
            picture.Pixels[i] = (byte)(i * 37);
        }

        byte[] png = PngWriter.Encode(picture);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

        // IHDR is 25 bytes after the signature; IDAT follows.
        int idat = 8 + 25;
        // The length counts only the chunk's data, which starts after 4 length and 4 type bytes.
        int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idat));
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, idat + 4, 4));
        using var inflate = new ZLibStream(new MemoryStream(png, idat + 8, length), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        byte[] rows = raw.ToArray();
        Assert.Equal(3 * (1 + 5 * 4), rows.Length);
        for (int y = 0; y < 3; y++)
        {
            // A row is one filter byte, 0 for none, then 5 * 4 pixel bytes: 21 in all.
            Assert.Equal(0, rows[y * 21]);
            Assert.Equal(picture.Pixels.AsSpan(y * 20, 20).ToArray(), rows.AsSpan(y * 21 + 1, 20).ToArray());
        }

        // Every PNG ends with the same empty IEND chunk, whose CRC-32 is AE 42 60 82.
        Assert.Equal([0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82], png[^12..]);
    }
}
