using System.Numerics;

namespace Quillmere.Engine.Backends;

/// <summary>A loaded picture: the id the device draws it by and its size in pixels.</summary>
public sealed record Texture(int Id, int Width, int Height, string Path);

/// <summary>A loaded TTF font, rasterised by the device at the sizes it needs.</summary>
public sealed record Font(int Id, string Path);

public interface IGraphicsDevice
{
    /// <summary>Loads a PNG, with smaller copies for drawing it below its size unless <paramref name="mipmaps"/> is
    /// false; throws <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/> naming the file.</summary>
    Texture LoadTexture(string path, bool mipmaps = true);

    /// <summary>Loads a TTF; throws naming the file when it is missing or unreadable.</summary>
    Font LoadFont(string path);

    /// <summary>Horizontal advance of one character at a pixel size (the font's fallback glyph when it lacks one).</summary>
    float GlyphAdvance(Font font, char character, float size);

    /// <summary>Line height at a pixel size.</summary>
    float LineHeight(Font font, float size);

    /// <summary>Draws a finished frame's commands in order.</summary>
    void Submit(RenderList commands, Vector4 clearColor);
}
