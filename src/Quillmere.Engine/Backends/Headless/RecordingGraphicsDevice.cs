using System.Buffers.Binary;
using System.Numerics;

namespace Quillmere.Engine.Backends.Headless;

/// <summary>
/// Draws nothing and keeps the last submitted frame for tests to inspect. Pictures are read as far as their PNG
/// header (for their size); text is measured with a fixed advance of half the size per character.
/// </summary>
public sealed class RecordingGraphicsDevice : IGraphicsDevice
{
    static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    // Every whole PNG ends with its empty end chunk; a cut file does not, and the window's decoder refuses it.
    static ReadOnlySpan<byte> PngEnd => [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    int nextId;

    /// <summary>The commands of the latest frame (the render stage's own list, valid until the next frame).</summary>
    public RenderList LastFrame { get; private set; } = new();

    public Vector4 LastClearColor { get; private set; }

    public int FramesSubmitted { get; private set; }

    public Texture LoadTexture(string path, bool mipmaps = true)
    {
        Span<byte> header = stackalloc byte[24];
        if (ReadHeader(path, header) < 24 || !header[..8].SequenceEqual(PngSignature) || !EndsWith(path, PngEnd))
            throw new InvalidDataException($"'{path}' is not a whole PNG picture");
        int width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        return new Texture(++nextId, width, height, path);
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

    static bool EndsWith(string path, ReadOnlySpan<byte> end)
    {
        using var file = File.OpenRead(path);
        if (file.Length < end.Length)
            return false;
        file.Seek(-end.Length, SeekOrigin.End);
        Span<byte> last = stackalloc byte[end.Length];
        return file.ReadAtLeast(last, last.Length, throwOnEndOfStream: false) == last.Length && last.SequenceEqual(end);
    }

    public float GlyphAdvance(Font font, char character, float size) => size * 0.5f;

    public float LineHeight(Font font, float size) => size * 1.2f;

    public void Submit(RenderList commands, Vector4 clearColor)
    {
        LastFrame = commands;
        LastClearColor = clearColor;
        FramesSubmitted++;
    }
}
