using System.Buffers.Binary;
using System.Numerics;
using Quillmere.Engine.Assets;

namespace Quillmere.Engine.Backends.Headless;

/// <summary>
/// Draws nothing and keeps the last submitted frame for tests to inspect. Pictures are read as far as their PNG
/// header (for their size); text is measured with a fixed advance of half the size per character, or with the
/// font's own metrics when <see cref="MeasuresFonts"/> is set.
/// </summary>
public sealed class RecordingGraphicsDevice : IGraphicsDevice
{
    readonly Dictionary<int, TrueTypeMetrics> metrics = [];
    int nextId;

    /// <summary>Measures text with each font's own advances and line spacing, as a window would draw it.</summary>
    public bool MeasuresFonts { get; set; }

    /// <summary>The commands of the latest frame (the render stage's own list, valid until the next frame).</summary>
    public RenderList LastFrame { get; private set; } = new();

    public Vector4 LastClearColor { get; private set; }

    public int FramesSubmitted { get; private set; }

    public Texture LoadTexture(string path, bool mipmaps = true) => UploadPicture(DecodePicture(path, mipmaps));

    public DecodedPicture DecodePicture(string path, bool mipmaps = true)
    {
        var picture = new DecodedPicture(path, mipmaps, PngFile.Size(path));
        lock (Decoded)
            Decoded.Add(picture);
        return picture;
    }

    /// <summary>Every picture decoded, in the order the workers finished them.</summary>
    public List<DecodedPicture> Decoded { get; } = [];

    public Texture UploadPicture(DecodedPicture picture)
    {
        var (width, height) = ((int, int))picture.Pixels;
        return new Texture(++nextId, width, height, picture.Path);
    }

    /// <summary>The ids of the pictures freed, in order.</summary>
    public List<int> Unloaded { get; } = [];

    public void UnloadTexture(Texture texture) => Unloaded.Add(texture.Id);

    public Font LoadFont(string path)
    {
        Span<byte> header = stackalloc byte[4];
        if (ReadHeader(path, header) < 4 || !IsFontTag(BinaryPrimitives.ReadUInt32BigEndian(header)))
            throw new InvalidDataException($"'{path}' is not a TrueType or OpenType font");
        return new Font(++nextId, path);
    }

    // 0x00010000 and "true" for TrueType outlines, "OTTO" for OpenType with CFF.
    static bool IsFontTag(uint tag) => tag is 0x00010000 or 0x74727565 or 0x4F54544F;

    static int ReadHeader(string path, Span<byte> header)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"'{path}' not found", path);
        using var file = File.OpenRead(path);
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
    }

    public float GlyphAdvance(Font font, char character, float size) => Metrics(font).Advance(character) * size;

    public float LineHeight(Font font, float size) => Metrics(font).LineSpacing * size;

    TrueTypeMetrics Metrics(Font font)
    {
        if (!MeasuresFonts || font.Path.Length == 0)
            return TrueTypeMetrics.Fallback;
        if (!metrics.TryGetValue(font.Id, out var m))
            metrics[font.Id] = m = TrueTypeMetrics.Read(font.Path);
        return m;
    }

    public void Submit(RenderList commands, Vector4 clearColor)
    {
        LastFrame = commands;
        LastClearColor = clearColor;
        FramesSubmitted++;
    }
}
