using System.Collections.Concurrent;
using Raylib_cs;
using static Raylib_cs.Raylib;

using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// The processor's half of loading a font: its glyphs rasterised and packed into one picture. It touches no GPU,
/// so it can run on a worker while the window opens; only the upload waits for the window thread.
/// </summary>
internal sealed unsafe class FontRaster
{
    const int Padding = 4;
    const int AtlasWidth = 2048;

    static readonly ConcurrentDictionary<string, Task<FontRaster>> early = new(StringComparer.Ordinal);

    readonly int size;
    readonly int count;
    readonly GlyphInfo* glyphs;
    readonly Rectangle* recs;
    Image atlas;

    FontRaster(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>Where each glyph sits in the atlas, padding left out.</summary>
    internal ReadOnlySpan<Rectangle> GlyphRects => new(recs, count);

    /// <summary>The atlas's first level: gray and alpha, two bytes a pixel.</summary>
    internal (int Width, int Height, ReadOnlyMemory<byte> Pixels) AtlasPixels =>
        (atlas.Width, atlas.Height, new ReadOnlySpan<byte>(atlas.Data, 2 * atlas.Width * atlas.Height).ToArray());

    /// <summary>Starts rasterising <paramref name="path"/> on a worker, for the first <see cref="Take"/> of it.</summary>
    public static void StartEarly(string path, int size, int[] codepoints) =>
        early.GetOrAdd(Path.GetFullPath(path), _ => Task.Run(() => Rasterise(path, size, codepoints)));

    /// <summary>The raster started early for <paramref name="path"/> (waiting for it), or one made now.</summary>
    public static FontRaster Take(string path, int size, int[] codepoints) =>
        early.TryRemove(Path.GetFullPath(path), out var started) ? started.GetAwaiter().GetResult() : Rasterise(path, size, codepoints);

    static FontRaster Rasterise(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"Font not found: {path}", path);
        byte[] file = File.ReadAllBytes(path);
        if (TrueTypeCheck.FindProblem(file) is { } problem)
            throw new InvalidDataException($"Font {path} is damaged: {problem}");
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            throw new InvalidDataException($"Font {path} could not be read as a TrueType font");
        var atlas = Pack(glyphs, codepoints.Length, out var recs);
        // The atlas holds every glyph's picture now; the glyphs keep only their metrics.
        for (int i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontRaster(size, codepoints.Length, glyphs, recs, atlas);
    }

    // Glyphs in rows as tall as their tallest, each with its padding, in an atlas no taller than its rows: a
    // square power of two would leave half of it empty, mipmaps included.
    static Image Pack(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            int width = glyph.Width + 2 * Padding, height = glyph.Height + 2 * Padding;
            if (x + width > AtlasWidth)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            recs[i] = new Rectangle(x + Padding, y + Padding, glyph.Width, glyph.Height);
            x += width;
            rowHeight = Math.Max(rowHeight, height);
        }
        int atlasHeight = (y + rowHeight + 3) & ~3;

        // Gray and alpha: the gray stays white everywhere, so filtering at a glyph's edge never darkens it.
        int pixels = AtlasWidth * atlasHeight;
        var data = (byte*)MemAlloc((uint)(2 * pixels));
        new Span<ushort>(data, pixels).Fill(0x00FF);
        for (int i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            var source = (byte*)glyph.Data;
            if (source == null)
                continue;
            int left = (int)recs[i].X, top = (int)recs[i].Y;
            for (int row = 0; row < glyph.Height; row++)
                for (int column = 0; column < glyph.Width; column++)
                    data[2 * ((top + row) * AtlasWidth + left + column) + 1] = source[row * glyph.Width + column];
        }
        return new Image
        {
            Data = data,
            Width = AtlasWidth,
            Height = atlasHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
    }

    /// <summary>Uploads the atlas (window thread only) and frees its picture; the font owns the glyphs from here.</summary>
    public Raylib_cs.Font Upload()
    {
        var texture = LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        atlas = default;
        return new Raylib_cs.Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}
