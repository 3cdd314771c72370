using System.Buffers.Binary;

using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// A font's line height as a share of its pixel size, from the TrueType 'hhea' table: fonts are rasterised so that
/// ascent minus descent fills the size, and the line gap comes on top.
/// </summary>
internal static class TrueTypeLineSpacing
{
    const float Fallback = 1.2f;

    public static float Read(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
            for (int i = 0; i < tables; i++)
            {
                var record = data.AsSpan(12 + 16 * i, 16);
                if (!record[..4].SequenceEqual("hhea"u8))
                    continue;
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                var hhea = data.AsSpan(offset, 10);
                int ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
                int descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
                int lineGap = BinaryPrimitives.ReadInt16BigEndian(hhea[8..]);
                int extent = ascender - descender;
                return extent > 0 ? (float)(extent + Math.Max(0, lineGap)) / extent : Fallback;
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IOException)
        {
            // A font raylib could read but we cannot measure still draws; it just gets the usual spacing.
        }
        return Fallback;
    }
}
