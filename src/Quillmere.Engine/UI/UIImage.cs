using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a plain colour) filling its rectangle: simple, nine-sliced, or filled part way
/// (<see cref="FillAmount"/>) from an origin: Horizontal 0 left / 1 right; Vertical 0 bottom / 1 top;
/// Radial360 0 bottom / 1 right / 2 top / 3 left.
/// </summary>
public sealed class UIImage : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Resizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
            RectTransform.SetSize(Sprite.Source.Size);
    }

    internal override void Draw(RenderList list, float groupAlpha)
    {
        var rt = RectTransform;
        var color = DrawColor(groupAlpha);
        var rect = rt.Rect;
        if (PreserveAspect && Sprite != null && Type != ImageType.Sliced)
            rect = Fit(rect, Sprite.Aspect);
        var m = rt.ScreenMatrix;
        string name = Node.Name;
        switch (Type)
        {
            case ImageType.Sliced:
                QuadWriter.SlicedOrWhole(list, m, rect, Sprite, color, name);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                DrawRadial(list, m, rect, color, name);
                break;
            case ImageType.Filled:
                DrawLinear(list, m, rect, color, name);
                break;
            default:
                QuadWriter.Whole(list, m, rect, Sprite, color, name);
                break;
        }
    }

    static Rect Fit(Rect rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    void DrawLinear(RenderList list, in Matrix3x2 m, Rect rect, Core.Color color, string name)
    {
        float a = fillAmount;
        if (a <= 0)
            return;
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (FillMethod == FillMethod.Horizontal)
        {
            if (FillOrigin == 1) u0 = 1 - a; else u1 = a;
        }
        else
        {
            if (FillOrigin == 1) v0 = 1 - a; else v1 = a;
        }
        var part = new Rect(rect.X + rect.Width * u0, rect.Y + rect.Height * v0, rect.Width * (u1 - u0), rect.Height * (v1 - v0));
        QuadWriter.Quad(list, m, part, Sprite, u0, v0, u1, v1, color, name);
    }

    /// <summary>A fan from the centre, split at the corners so every edge of a triangle lies on one side of the rectangle.</summary>
    void DrawRadial(RenderList list, in Matrix3x2 m, Rect rect, Core.Color color, string name)
    {
        float remaining = fillAmount * 360f;
        if (remaining <= 0)
            return;
        // Degrees clockwise from straight up.
        float angle = (FillOrigin & 3) switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
        float direction = FillClockwise ? 1f : -1f;
        var centreUv = new Vector2(0.5f, 0.5f);
        var centre = rect.PointAt(centreUv);
        for (int guard = 0; remaining > 1e-3f && guard < 10; guard++)
        {
            float toCorner = FillClockwise ? Mod(45f - angle, 90f) : Mod(angle - 45f, 90f);
            if (toCorner < 1e-3f)
                toCorner = 90f;
            float step = Math.Min(toCorner, remaining);
            float next = angle + step * direction;
            var uvA = OnSquare(angle);
            var uvB = OnSquare(next);
            QuadWriter.Triangle(list, m, Sprite, color, name, centre, centreUv, rect.PointAt(uvA), uvA, rect.PointAt(uvB), uvB);
            angle = next;
            remaining -= step;
        }
    }

    static float Mod(float a, float n) => ((a % n) + n) % n;

    /// <summary>Where a ray from the centre at an angle (clockwise from up) leaves the unit square, in 0..1 coordinates.</summary>
    static Vector2 OnSquare(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(r), MathF.Cos(r));
        dir /= Math.Max(Math.Abs(dir.X), Math.Abs(dir.Y));
        return (dir + Vector2.One) * 0.5f;
    }
}
