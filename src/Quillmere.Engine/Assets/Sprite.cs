using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.Assets;

/// <summary>
/// A picture cut from a texture: the source rectangle in texture pixels (y down), the pivot (0..1, y up),
/// how many pixels make one world unit, and the 9-slice borders in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? source = null, Vector2? pivot = null, float pixelsPerUnit = 100f,
        Vector4 border = default, string? name = null)
    {
        if (pixelsPerUnit <= 0)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Sprite of '{texture.Path}' needs positive pixels per unit");
        Texture = texture;
        Source = source ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name ?? Path.GetFileNameWithoutExtension(texture.Path);
    }

    public Texture Texture { get; }
    public Rect Source { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Left, bottom, right, top borders in pixels; the middle stretches in sliced drawing.</summary>
    public Vector4 Border { get; }
    public string Name { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>Width over height of the source rectangle.</summary>
    public float Aspect => Source.Height > 0 ? Source.Width / Source.Height : 1f;

    /// <summary>Texture coordinates (0..1, y down) of a point given in normalised sprite coordinates (0..1, y up).</summary>
    public Vector2 Uv(float u, float v)
    {
        float w = Math.Max(1, Texture.Width), h = Math.Max(1, Texture.Height);
        return new Vector2((Source.X + Source.Width * u) / w, (Source.Y + Source.Height * (1 - v)) / h);
    }

    public override string ToString() => Name;
}
