using System.Collections.Concurrent;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillmere.Engine.Backends.Raylib;

/// <summary>
/// The processor's half of loading a font: its glyphs rasterised and packed into one picture. It touches no GPU,
/// so it can run on a worker while the window opens; only the upload waits for the window thread.
/// </summary>
internal sealed unsafe class FontRaster
{
    const int Padding = 4;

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

    /// <summary>Starts rasterising <paramref name="path"/> on a worker, for the first <see cref="Take"/> of it.</summary>
    public static void StartEarly(string path, int size, int[] codepoints) =>
        early.TryAdd(Path.GetFullPath(path), Task.Run(() => Rasterise(path, size, codepoints)));

    /// <summary>The raster started early for <paramref name="path"/> (waiting for it), or one made now.</summary>
    public static FontRaster Take(string path, int size, int[] codepoints) =>
        early.TryRemove(Path.GetFullPath(path), out var started) ? started.GetAwaiter().GetResult() : Rasterise(path, size, codepoints);

    static FontRaster Rasterise(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"Font not found: {path}", path);
        byte[] file = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            throw new InvalidDataException($"Font {path} could not be read as a TrueType font");
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // The atlas holds every glyph's picture now; the glyphs keep only their metrics.
        for (int i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontRaster(size, codepoints.Length, glyphs, recs, atlas);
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
