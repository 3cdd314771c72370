using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Graphics;

/// <summary>Turns local rectangles (y up) into screen-space draw commands through a transform.</summary>
internal static class QuadWriter
{
    /// <summary>A quad over <paramref name="local"/> with sprite coordinates u0..u1, v0..v1 (0..1, v up).</summary>
    public static void Quad(RenderList list, in Matrix3x2 toScreen, Rect local, Sprite? sprite,
        float u0, float v0, float u1, float v1, Color color, string? source)
    {
        if (color.A <= 0 || local.Width == 0 || local.Height == 0)
            return;
        ref var c = ref list.Add();
        c.Kind = DrawKind.Quad;
        c.P0 = Vector2.Transform(new Vector2(local.X, local.YMax), toScreen);
        c.P1 = Vector2.Transform(new Vector2(local.XMax, local.YMax), toScreen);
        c.P2 = Vector2.Transform(new Vector2(local.XMax, local.Y), toScreen);
        c.P3 = Vector2.Transform(new Vector2(local.X, local.Y), toScreen);
        if (sprite != null)
        {
            c.TextureId = sprite.Texture.Draw();
            c.Uv0 = sprite.Uv(u0, v1);
            c.Uv1 = sprite.Uv(u1, v0);
        }
        else
        {
            c.Uv0 = new Vector2(u0, 1 - v1);
            c.Uv1 = new Vector2(u1, 1 - v0);
        }
        c.Color = color;
        c.Source = source;
    }

    public static void Whole(RenderList list, in Matrix3x2 toScreen, Rect local, Sprite? sprite, Color color, string? source) =>
        Quad(list, toScreen, local, sprite, 0, 0, 1, 1, color, source);

    /// <summary>A triangle; points in local space with sprite coordinates (0..1, v up).</summary>
    public static void Triangle(RenderList list, in Matrix3x2 toScreen, Sprite? sprite, Color color, string? source,
        Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 d, Vector2 uvD)
    {
        if (color.A <= 0)
            return;
        ref var c = ref list.Add();
        c.Kind = DrawKind.Triangle;
        c.P0 = Vector2.Transform(a, toScreen);
        c.P1 = Vector2.Transform(b, toScreen);
        c.P2 = Vector2.Transform(d, toScreen);
        c.TextureId = sprite?.Texture.Draw() ?? 0;
        c.Uv0 = sprite?.Uv(uvA.X, uvA.Y) ?? new Vector2(uvA.X, 1 - uvA.Y);
        c.Uv1 = sprite?.Uv(uvB.X, uvB.Y) ?? new Vector2(uvB.X, 1 - uvB.Y);
        c.Uv2 = sprite?.Uv(uvD.X, uvD.Y) ?? new Vector2(uvD.X, 1 - uvD.Y);
        c.Color = color;
        c.Source = source;
    }

    /// <summary>
    /// <paramref name="sprite"/> nine-sliced over <paramref name="local"/>, or drawn whole when it has no border (a
    /// plain rectangle when there is none).
    /// </summary>
    public static void SlicedOrWhole(RenderList list, in Matrix3x2 toScreen, Rect local, Sprite? sprite, Color color, string? source)
    {
        if (sprite is { HasBorder: true })
            // Borders are authored at 100 pixels per unit: one sprite pixel is one canvas unit there.
            Sliced(list, toScreen, local, sprite, sprite.Border * (100f / sprite.PixelsPerUnit), color, source);
        else
            Whole(list, toScreen, local, sprite, color, source);
    }

    /// <summary>
    /// Nine quads: corners keep their size, edges stretch one way, the middle both ways. Borders are in local
    /// units (left, bottom, right, top) and shrink together when the rectangle is smaller than they are.
    /// </summary>
    public static void Sliced(RenderList list, in Matrix3x2 toScreen, Rect local, Sprite sprite, Vector4 border, Color color, string? source)
    {
        float w = Math.Abs(local.Width), h = Math.Abs(local.Height);
        float fitX = border.X + border.Z > w && border.X + border.Z > 0 ? w / (border.X + border.Z) : 1f;
        float fitY = border.Y + border.W > h && border.Y + border.W > 0 ? h / (border.Y + border.W) : 1f;
        Span<float> xs = [local.X, local.X + border.X * fitX, local.XMax - border.Z * fitX, local.XMax];
        Span<float> ys = [local.Y, local.Y + border.Y * fitY, local.YMax - border.W * fitY, local.YMax];
        var src = sprite.Source;
        float sw = Math.Max(1, src.Width), sh = Math.Max(1, src.Height);
        var spriteBorder = sprite.Border;
        Span<float> us = [0, spriteBorder.X / sw, 1 - spriteBorder.Z / sw, 1];
        Span<float> vs = [0, spriteBorder.Y / sh, 1 - spriteBorder.W / sh, 1];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                Quad(list, toScreen, new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]),
                    sprite, us[col], vs[row], us[col + 1], vs[row + 1], color, source);
    }

    /// <summary>The rectangle of a sprite-sized area around a pivot (0..1, y up).</summary>
    public static Rect AroundPivot(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
}
