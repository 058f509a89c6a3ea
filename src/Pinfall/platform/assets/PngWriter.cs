/*
 * Turns a picture's pixels into the bytes of a PNG, returned or saved to a path. Encode emits the
 * signature, then IHDR, IDAT and IEND in the order the format demands, with all rows compressed
 * into one IDAT. WriteChunk frames each chunk with its length and a checksum from Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pinfall.Platform;

/// <summary>Encodes a <see cref="PictureData"/> as an RGBA8 PNG, for screenshots and checks of generated art.</summary>
public static class PngWriter
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(PictureData picture)
    {
        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], picture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // Disposing this stream writes the last compressed data and the zlib trailer, so its
            // block must end before ToArray or the IDAT would be cut short.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                int stride = picture.Width * 4;
                for (int y = 0; y < picture.Height; y++)
                {
                    // Each row needs its own leading filter byte: a picture 2 wide and 3 high
                    // feeds in 3 * (1 + 8) = 27 bytes.
                    zlib.WriteByte(0); // filter: none
                    zlib.Write(picture.Pixels, y * stride, stride);
                }
            }

            WriteChunk(output, "IDAT", compressed.ToArray());
        }

        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static void Write(PictureData picture, string path) => File.WriteAllBytes(path, Encode(picture));

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = [(byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3]];
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data, not the length. The inner result seeds the outer call
        // uninverted, so both spans count as one run.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    // CRC-32 (the zlib polynomial), bit by bit: chunks are few and this is not a hot path.
    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return crc;
    }
}
