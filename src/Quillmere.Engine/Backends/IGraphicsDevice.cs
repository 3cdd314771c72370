using System.Numerics;

namespace Quillmere.Engine.Backends;

/// <summary>
/// A loaded picture: the id the device draws it by and its size in pixels. A picture its store let go (no
/// screen drew it for a while) has no id until it is drawn again, when the store loads it anew; in the frame it is
/// drawn again, its commands carry a stand-in (below zero) until the store has loaded it at the frame's end.
/// </summary>
public sealed class Texture(int id, int width, int height, string path)
{
    Action<Texture>? reload;

    public int Id { get; private set; } = id;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public string Path { get; } = path;

    /// <summary>When it was last drawn, in <see cref="Core.Time.RealtimeSinceStartup"/> seconds.</summary>
    public double LastDrawn { get; private set; } = Core.Time.RealtimeSinceStartup;

    public bool IsLoaded => Id > 0;

    /// <summary>The id to draw it by now; when it was let go, it is asked for again and a stand-in is given.</summary>
    public int Draw()
    {
        LastDrawn = Core.Time.RealtimeSinceStartup;
        if (Id == 0)
            reload?.Invoke(this);
        return Id;
    }

    /// <summary>Lets the picture go for now; <paramref name="load"/> gives it back its id when it is next drawn.</summary>
    internal void Release(Action<Texture> load)
    {
        Id = 0;
        reload = load;
    }

    /// <summary>Asked for again: drawn by <paramref name="standIn"/> (below zero) until it is loaded.</summary>
    internal void Due(int standIn) => Id = standIn;

    internal void Reloaded(int id)
    {
        Id = id;
        reload = null;
    }

    public override string ToString() => $"{Path} ({Width}x{Height}, id {Id})";
}

/// <summary>A loaded TTF font, rasterised by the device at the sizes it needs.</summary>
public sealed record Font(int Id, string Path);

/// <summary>A picture decoded into the processor's memory, not yet handed to the device: what
/// <see cref="IGraphicsDevice.DecodePicture"/> gives and <see cref="IGraphicsDevice.UploadPicture"/> takes.</summary>
public sealed class DecodedPicture(string path, bool mipmaps, object pixels)
{
    public string Path { get; } = path;
    public bool Mipmaps { get; } = mipmaps;

    /// <summary>The device's own form of the pixels.</summary>
    public object Pixels { get; } = pixels;
}

public interface IGraphicsDevice
{
    /// <summary>Loads a PNG, with smaller copies for drawing it below its size unless <paramref name="mipmaps"/> is
    /// false; throws <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/> naming the file.</summary>
    Texture LoadTexture(string path, bool mipmaps = true);

    /// <summary>The first half of <see cref="LoadTexture"/>, safe on any thread: decodes the PNG and makes its smaller
    /// copies; throws as <see cref="LoadTexture"/> does.</summary>
    DecodedPicture DecodePicture(string path, bool mipmaps = true);

    /// <summary>The second half of <see cref="LoadTexture"/>, on the drawing thread: hands a decoded picture to the
    /// device and frees its pixels.</summary>
    Texture UploadPicture(DecodedPicture picture);

    /// <summary>Frees a picture loaded by <see cref="LoadTexture"/>; its id is drawn by no longer.</summary>
    void UnloadTexture(Texture texture);

    /// <summary>Loads a TTF; throws naming the file when it is missing or unreadable.</summary>
    Font LoadFont(string path);

    /// <summary>Horizontal advance of one character at a pixel size (the font's fallback glyph when it lacks one).</summary>
    float GlyphAdvance(Font font, char character, float size);

    /// <summary>Line height at a pixel size.</summary>
    float LineHeight(Font font, float size);

    /// <summary>Draws a finished frame's commands in order.</summary>
    void Submit(RenderList commands, Vector4 clearColor);
}
