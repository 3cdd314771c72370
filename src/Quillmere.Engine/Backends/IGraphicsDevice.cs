using System.Numerics;

namespace Quillmere.Engine.Backends;

/// <summary>
/// A loaded picture: the id the device draws it by and its size in pixels. A picture its store let go (no
/// screen drew it for a while) has no id until it is drawn again, when the store loads it anew.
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

    public bool IsLoaded => Id != 0;

    /// <summary>The id to draw it by now, loaded again first when it was let go.</summary>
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

    internal void Reloaded(int id)
    {
        Id = id;
        reload = null;
    }

    public override string ToString() => $"{Path} ({Width}x{Height}, id {Id})";
}

/// <summary>A loaded TTF font, rasterised by the device at the sizes it needs.</summary>
public sealed record Font(int Id, string Path);

public interface IGraphicsDevice
{
    /// <summary>Loads a PNG, with smaller copies for drawing it below its size unless <paramref name="mipmaps"/> is
    /// false; throws <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/> naming the file.</summary>
    Texture LoadTexture(string path, bool mipmaps = true);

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
