/*
 * Finds the addresses of named functions in a library file by walking its ELF section headers.
 * Find loads the whole file, Read checks the header and pairs each symbol table with the string
 * table it links to, and ReadTable adds the matches to the one dictionary passed down. Bounds are
 * mostly left to span slicing, whose exceptions Find turns into an empty result, so a caller can't
 * tell a damaged file from one without the names.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pinfall.Desktop.Input;

/// <summary>
/// Reads function symbols from the full symbol table (.symtab) of a 64-bit little-endian ELF file,
/// which holds the library's internal functions as well as its exports. Any malformed or missing
/// part gives an empty answer, never an exception.
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// SHT_SYMTAB; the exports-only dynamic table has another type and is passed over.
    /// </summary>
    private const int SectionSymbolTable = 2;
    private const int SymbolFunction = 2;
    /// <summary>
    /// Name offset 4, info 1, other 1, section index 2, value 8 and size 8 bytes.
    /// </summary>
    private const int SymbolEntrySize = 24;

    /// <summary>The file offsets (st_value) of the wanted function symbols that the file defines.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> wanted)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        try
        {
            Read(File.ReadAllBytes(path), wanted, found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            // A failure can come after some names were added, so they are dropped rather than
            // returned as a partial answer.
            found.Clear();
        }

        return found;
    }

    private static void Read(byte[] file, IReadOnlyCollection<string> wanted, Dictionary<string, ulong> found)
    {
        ReadOnlySpan<byte> b = file;
        // "\x7fELF", 64-bit, little-endian.
        if (b.Length < 64 || b[0] != 0x7f || b[1] != (byte)'E' || b[2] != (byte)'L' || b[3] != (byte)'F' || b[4] != 2 || b[5] != 1)
        {
            return;
        }

        // The checked cast makes an offset beyond int range throw instead of wrapping to a wrong
        // place.
        var sectionTable = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(b[0x28..]));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(b[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(b[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = b.Slice(sectionTable + (i * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionSymbolTable)
            {
                continue;
            }

            var symbols = Slice(b, section[0x18..], section[0x20..]);
            // For a symbol table, the link field is the index of the section that holds its names.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var stringSection = b.Slice(sectionTable + (link * sectionSize), sectionSize);
            var strings = Slice(b, stringSection[0x18..], stringSection[0x20..]);
            ReadTable(symbols, strings, wanted, found);
        }
    }

    private static void ReadTable(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, IReadOnlyCollection<string> wanted, Dictionary<string, ulong> found)
    {
        // A cut-off last entry is ignored: 50 bytes give entries at 0 and 24 only.
        for (var at = 0; at + SymbolEntrySize <= symbols.Length; at += SymbolEntrySize)
        {
            var entry = symbols.Slice(at, SymbolEntrySize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            // The low four bits are the type and the high four the binding, so local (0x02) and
            // global (0x12) functions both pass. Value 0 marks a symbol the file only imports.
            if ((entry[4] & 0xf) != SymbolFunction || value == 0)
            {
                continue;
            }

            var name = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(entry)..];
            var end = name.IndexOf((byte)0);
            // Skips an empty name (0) and one with no terminating zero byte (-1).
            if (end <= 0)
            {
                continue;
            }

            var text = Encoding.ASCII.GetString(name[..end]);
            if (wanted.Contains(text))
            {
                // If a name occurs more than once, the last entry wins.
                found[text] = value;
            }
        }
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ReadOnlySpan<byte> offsetField, ReadOnlySpan<byte> sizeField) =>
        file.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(offsetField)), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(sizeField)));
}
