using System.Buffers.Binary;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// Checks a font file's table directory before its bytes reach the rasteriser, which trusts every offset in them:
/// a cut or damaged file would read past its end and take the whole game down. Each table must lie inside the
/// file and match its checksum, and the tables the rasteriser reads must be there.
/// </summary>
internal static class TrueTypeCheck
{
    static readonly string[] Needed = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>What is wrong with <paramref name="data"/> as a font, or null when it is whole.</summary>
    public static string? FindProblem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
            return "the file is too short for a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        // TrueType outlines (0x00010000 or "true") or OpenType with CFF ("OTTO").
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F))
            return "the file is not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + 16L * tables > data.Length)
            return "the table directory does not fit in the file";
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + 16 * i, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length)
                return $"table '{tag}' runs past the end of the file";
            // The head table holds the whole file's adjustment, so its own sum is not comparable.
            if (tag != "head" && Sum(data.Slice((int)offset, (int)length)) != checksum)
                return $"table '{tag}' does not match its checksum";
            found.Add(tag);
        }
        bool outlines = found.Contains("glyf") && found.Contains("loca") || found.Contains("CFF ");
        string? missing = Needed.FirstOrDefault(tag => !found.Contains(tag));
        return missing != null ? $"the font has no '{missing}' table" : !outlines ? "the font has no outlines" : null;
    }

    // The table's big-endian 32-bit words added up, the last one padded with zeros.
    static uint Sum(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        int whole = table.Length & ~3;
        for (int i = 0; i < whole; i += 4)
            sum += BinaryPrimitives.ReadUInt32BigEndian(table[i..]);
        if (whole < table.Length)
        {
            Span<byte> last = stackalloc byte[4];
            last.Clear();
            table[whole..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }
}
