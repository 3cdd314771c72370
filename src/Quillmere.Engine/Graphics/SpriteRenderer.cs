using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Graphics;

/// <summary>Draws a sprite in the world, tinted, simple or sliced to a size whose height can change.</summary>
public sealed class SpriteRenderer : WorldRenderer, IColored
{
    Vector2? size;

    /// <summary>The picture; without one a plain rectangle of <see cref="Size"/> is filled with the colour.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>Drawn size in world units: the sprite's own size until set (sliced sprites stretch to it).</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.WorldSize ?? Vector2.One;
        set => size = value;
    }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The drawn rectangle in the node's local space.</summary>
    public Rect LocalBounds
    {
        get
        {
            var drawn = DrawMode == SpriteDrawMode.Simple && size == null ? Sprite?.WorldSize ?? Vector2.One : Size;
            return QuadWriter.AroundPivot(drawn, Sprite?.Pivot ?? new Vector2(0.5f, 0.5f));
        }
    }

    internal override void Draw(RenderList list, in Matrix3x2 toScreen, in Matrix3x2 worldToScreen)
    {
        var rect = LocalBounds;
        var m = toScreen;
        if (FlipX || FlipY)
            m = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * toScreen;
        if (DrawMode == SpriteDrawMode.Sliced && Sprite is { HasBorder: true } sliced)
            QuadWriter.Sliced(list, m, rect, sliced, sliced.Border / sliced.PixelsPerUnit, Color, Node.Name);
        else
            QuadWriter.Whole(list, m, rect, Sprite, Color, Node.Name);
    }
}
