/*
 * Checks the ELF identification, then walks the section headers for symbol tables, and follows
 * each one's link to its string table. Both ranges go to a name-by-name scan that writes into the
 * result array at the name's own index. Header and table ranges are cut by one bounds-checked
 * helper, so a truncated file gives empty spans and zeros instead of an exception.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF file, which names functions a shared library uses
/// inside itself but does not export. Only what <see cref="Find"/> needs is read: the section headers, the
/// symbol table and its strings.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The values (addresses relative to the file's own layout) of the named symbols; 0 where absent or unreadable.</summary>
    public static ulong[] Find(ReadOnlySpan<byte> elf, IReadOnlyList<string> names)
    {
        var found = new ulong[names.Count];
        if (!IsElf64LittleEndian(elf))
            return found;
        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Slice(elf, sectionsAt + (ulong)(i * SectionHeaderSize), SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType)
                continue;
            // The field at offset 40 is the index of the string table section that this symbol
            // table's name offsets point into.
            var stringsHeader = Slice(elf, sectionsAt + (ulong)(BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * SectionHeaderSize),
                SectionHeaderSize);
            if (stringsHeader.IsEmpty)
                return found;
            var symbols = Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            var strings = Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[24..]),
                BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[32..]));
            Match(symbols, strings, names, found);
        }
        return found;
    }

    private static void Match(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, IReadOnlyList<string> names, ulong[] found)
    {
        Span<byte> wanted = stackalloc byte[128];
        for (var n = 0; n < names.Count; n++)
        {
            // A name longer than 128 bytes throws here, as the buffer is fixed.
            var length = Encoding.ASCII.GetBytes(names[n], wanted);
            var name = wanted[..length];
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbols[at..]);
                // Leaves room for the terminating zero: with 100 string bytes and a 10-byte name,
                // offset 89 passes (zero at 99) and 90 is skipped. It also keeps the cast to int
                // in range.
                if (nameAt + (ulong)length >= (ulong)strings.Length)
                    continue;
                var candidate = strings[(int)nameAt..];
                // Without the zero test, a longer symbol that merely begins with the name would
                // match.
                if (candidate.StartsWith(name) && candidate[length] == 0)
                {
                    found[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbols[(at + 8)..]);
                    break;
                }
            }
        }
    }

    private static bool IsElf64LittleEndian(ReadOnlySpan<byte> elf) =>
        elf.Length >= 0x40 && elf[0] == 0x7F && elf[1] == (byte)'E' && elf[2] == (byte)'L' && elf[3] == (byte)'F'
        && elf[4] == 2 && elf[5] == 1;

    /// <summary>
    /// Subtracting after the offset check avoids the wraparound that offset + length could have
    /// with huge values from the file.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ulong offset, ulong length) =>
        offset <= (ulong)file.Length && length <= (ulong)file.Length - offset ? file.Slice((int)offset, (int)length) : default;
}
