using System.Buffers.Binary;

namespace Quillmere.Engine.Assets;

/// <summary>
/// A TrueType font's horizontal metrics as shares of its pixel size, read from its 'hhea', 'hmtx' and 'cmap'
/// tables: fonts are rasterised so that ascent minus descent fills the size, the line gap comes on top, and each
/// character advances by its glyph's advance width. Enough to measure text without drawing it.
/// </summary>
public sealed class TrueTypeMetrics
{
    const float FallbackLineSpacing = 1.2f;
    const float FallbackAdvance = 0.5f;

    readonly Dictionary<char, float> advances;
    readonly float missingAdvance;

    TrueTypeMetrics(float lineSpacing, Dictionary<char, float> advances, float missingAdvance)
    {
        LineSpacing = lineSpacing;
        this.advances = advances;
        this.missingAdvance = missingAdvance;
    }

    /// <summary>Line height as a share of the pixel size.</summary>
    public float LineSpacing { get; }

    /// <summary>A character's advance as a share of the pixel size (the missing glyph's for one the font lacks).</summary>
    public float Advance(char character) => advances.TryGetValue(character, out float a) ? a : missingAdvance;

    /// <summary>What a font we cannot read measures as: half the size a character, 1.2 lines.</summary>
    public static TrueTypeMetrics Fallback { get; } = new(FallbackLineSpacing, [], FallbackAdvance);

    /// <summary>The metrics of the font at <paramref name="path"/>; <see cref="Fallback"/> when its tables cannot be read.</summary>
    public static TrueTypeMetrics Read(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path)) ?? Fallback;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or IOException)
        {
            // A font the device could read but we cannot measure still draws; it just gets the usual spacing.
            return Fallback;
        }
    }

    static TrueTypeMetrics? Parse(byte[] data)
    {
        var span = data.AsSpan();
        int hhea = Table(span, "hhea"u8), hmtx = Table(span, "hmtx"u8), cmap = Table(span, "cmap"u8);
        if (hhea < 0)
            return null;
        int ascender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 6)..]);
        int lineGap = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 8)..]);
        int metricCount = BinaryPrimitives.ReadUInt16BigEndian(span[(hhea + 34)..]);
        int extent = ascender - descender;
        if (extent <= 0)
            return null;
        float lineSpacing = (float)(extent + Math.Max(0, lineGap)) / extent;
        var advances = new Dictionary<char, float>();
        if (hmtx < 0 || cmap < 0 || metricCount == 0)
            return new TrueTypeMetrics(lineSpacing, advances, FallbackAdvance);

        var widths = new HorizontalMetrics(data, hmtx, metricCount, extent);
        int segments = UnicodeMap(span, cmap);
        if (segments >= 0)
            ReadSegments(span, segments, advances, widths);
        return new TrueTypeMetrics(lineSpacing, advances, widths.Advance(0));
    }

    /// <summary>Glyph advances from 'hmtx': glyphs past the last full entry share its advance.</summary>
    readonly struct HorizontalMetrics(byte[] data, int table, int count, int extent)
    {
        public float Advance(int glyph) =>
            BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(table + 4 * Math.Min(glyph, count - 1))) / (float)extent;
    }

    /// <summary>The offset of a table, or -1.</summary>
    static int Table(ReadOnlySpan<byte> data, ReadOnlySpan<byte> tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        for (int i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + 16 * i, 16);
            if (record[..4].SequenceEqual(tag))
                return (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
        }
        return -1;
    }

    /// <summary>The offset of the character map's Unicode subtable of format 4 (the basic plane), or -1.</summary>
    static int UnicodeMap(ReadOnlySpan<byte> data, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[(cmap + 2)..]);
        for (int i = 0; i < count; i++)
        {
            var record = data[(cmap + 4 + 8 * i)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (unicode && BinaryPrimitives.ReadUInt16BigEndian(data[offset..]) == 4)
                return offset;
        }
        return -1;
    }

    static void ReadSegments(ReadOnlySpan<byte> data, int table, Dictionary<char, float> advances, HorizontalMetrics widths)
    {
        int segmentCount = BinaryPrimitives.ReadUInt16BigEndian(data[(table + 6)..]) / 2;
        int ends = table + 14, starts = ends + 2 * segmentCount + 2, deltas = starts + 2 * segmentCount, ranges = deltas + 2 * segmentCount;
        for (int s = 0; s < segmentCount; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(data[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(data[(starts + 2 * s)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(data[(deltas + 2 * s)..]);
            int rangeAt = ranges + 2 * s;
            int range = BinaryPrimitives.ReadUInt16BigEndian(data[rangeAt..]);
            // Only the characters a label can hold: the basic plane short of the surrogates.
            for (int c = start; c <= Math.Min(end, 0xD7FF); c++)
            {
                int glyph;
                if (range == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(data[(rangeAt + range + 2 * (c - start))..]);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    advances[(char)c] = widths.Advance(glyph);
            }
        }
    }
}
