using System.Buffers.Binary;

namespace Pinfall.Desktop.Text;

/// <summary>
/// Cuts one face out of a TrueType/OpenType collection (.ttc) into a standalone font file in
/// memory: raylib's font loader only reads the first table directory of a file.
/// </summary>
public static class FontCollection
{
    /// <summary>The face's bytes; a file that is not a collection comes back as it is.</summary>
    public static byte[] ExtractFace(byte[] file, int index)
    {
        if (file.Length < 12 || !file.AsSpan(0, 4).SequenceEqual("ttcf"u8))
        {
            return file;
        }

        var faces = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(8));
        if (index < 0 || index >= faces)
        {
            throw new InvalidDataException($"font collection has {faces} faces, not {index + 1}");
        }

        var directory = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(12 + (index * 4)));
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(directory + 4));
        var headerBytes = 12 + (tables * 16);
        var total = headerBytes;
        for (var t = 0; t < tables; t++)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(directory + 12 + (t * 16) + 12));
            total += Align4(length);
        }

        var face = new byte[total];
        file.AsSpan(directory, headerBytes).CopyTo(face);
        var offset = headerBytes;
        for (var t = 0; t < tables; t++)
        {
            var record = directory + 12 + (t * 16);
            var sourceOffset = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(record + 8));
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(record + 12));
            file.AsSpan(sourceOffset, length).CopyTo(face.AsSpan(offset));
            // Table offsets in a collection count from the start of the whole file; here, from the face.
            BinaryPrimitives.WriteInt32BigEndian(face.AsSpan(12 + (t * 16) + 8), offset);
            offset += Align4(length);
        }

        return face;
    }

    private static int Align4(int length) => (length + 3) & ~3;
}
