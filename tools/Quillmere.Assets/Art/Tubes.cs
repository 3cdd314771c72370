using Quillmere.Art;
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>
/// Glass test tubes drawn for four pieces. Between the two slice borders every row is identical, so the
/// game stretches that band to fit other capacities (one slot pitch per piece).
/// </summary>
public static class Tubes
{
    public const int Width = 160, Height = 560, SliceTop = 60, SliceBottom = 120, SlotPitch = 112;
    /// <summary>The glass body: its centre line, inner half width, top and the centre of its round bottom.</summary>
    public const float Cx = 80, InnerHalf = 64, Top = 30, BowlY = Height - 10 - InnerHalf;
    // Centre of the bottom slot, measured from the top of the picture.
    public const float FirstSlotY = Height - 10 - 4 - PieceSets.Radius - 2;

    public static void Write(string root)
    {
        string dir = System.IO.Path.Combine(root, "sprites", "tubes");
        foreach (var style in TubeStyle.All) Png.Save(Render(style), System.IO.Path.Combine(dir, style.Id + ".png"));
        Png.Save(Contrast(), System.IO.Path.Combine(root, ArtCatalog.TubeContrast));
        var info = new
        {
            width = Width,
            height = Height,
            sliceTop = SliceTop,
            sliceBottom = SliceBottom,
            designCapacity = 4,
            slotPitch = SlotPitch,
            firstSlotCentreFromBottom = Height - FirstSlotY,
            pieceSize = PieceSets.Size,
            looks = TubeStyle.All.Select(s => s.Id).ToArray(),
        };
        IndentedJson.Write(System.IO.Path.Combine(dir, "tubes.json"), info);
    }

    private static readonly Sdf Body = Union(
        (x, y) => MathF.Max(MathF.Abs(x - Cx) - InnerHalf, MathF.Max(Top - y, y - BowlY)),
        Circle(Cx, BowlY, InnerHalf));

    public static Canvas Render(TubeStyle s)
    {
        var c = new Canvas(Width, Height);
        Sdf body = Body;
        if (s.Glow is { } glow) c.Fill(Ring(body, 2f), glow.WithAlpha(0.55f), 7f);
        // Glass is clearer in the middle and denser towards the walls, where light crosses more of it.
        c.Fill(body, (x, y) =>
        {
            float u = MathF.Min(1f, MathF.Abs(x - Cx) / InnerHalf);
            if (y > BowlY) u = MathF.Min(1f, MathF.Sqrt((x - Cx) * (x - Cx) + (y - BowlY) * (y - BowlY)) / InnerHalf);
            return s.Glass.WithAlpha(s.Fill + (s.EdgeFill - s.Fill) * u * u * u);
        });
        // Highlight stripes: constant inside the stretch band, fading out in the borders.
        Func<float, float, Rgba> stripe(float strength) => (x, y) =>
            Rgba.White.WithAlpha(strength * Fade(y, Top + 10, SliceTop) * (1f - Fade(y, Height - SliceBottom, BowlY + 20)));
        c.Fill(RoundedBox(Cx - 44, (Top + BowlY) / 2, 4.5f, (BowlY - Top) / 2 + 20, 4.5f), stripe(s.Stripe), 1.5f);
        c.Fill(RoundedBox(Cx + 49, (Top + BowlY) / 2, 2f, (BowlY - Top) / 2, 2f), stripe(s.Stripe * 0.45f), 1f);
        c.Fill(Arc(Cx, BowlY, InnerHalf - 12, 100f, 150f, 6f), Rgba.White.WithAlpha(s.Stripe * 0.55f), 1.5f);
        c.Stroke(body, s.LineWidth, s.Line);
        if (s.Glow is not null) c.Stroke(body, 1.2f, Rgba.White.WithAlpha(0.8f));
        DrawRim(c, s);
        return c;
    }

    /// <summary>
    /// The high-contrast outline laid over any tube look: a wide dark band with a white line inside it, on the
    /// same silhouette and slices as the glass, so it stretches with the tube.
    /// </summary>
    private static Canvas Contrast()
    {
        var c = new Canvas(Width, Height);
        c.Stroke(Offset(Body, 4f), 8f, new Rgba(0.02f, 0.02f, 0.06f, 1f));
        c.Stroke(Body, 3.5f, Rgba.White);
        return c;
    }

    private static void DrawRim(Canvas c, TubeStyle s)
    {
        const float rimY = 24, rimHalfH = 9;
        var rim = RoundedBox(Cx, rimY, s.RimHalfWidth, rimHalfH, rimHalfH);
        if (s.Glow is not null) c.Fill(rim, s.RimTop.WithAlpha(0.5f), 8f);
        c.Shadow(rim, 0, 4, 3, new Rgba(0, 0, 0.05f, 0.18f));
        c.Fill(rim, (x, y) => s.RimTop.Mix(s.RimBottom, (y - rimY + rimHalfH) / (2 * rimHalfH)));
        c.Fill(RoundedBox(Cx - 8, rimY - 4, s.RimHalfWidth - 18, 2f, 2f), Rgba.White.WithAlpha(0.55f), 1f);
        c.Stroke(rim, 1.5f, s.Line.WithAlpha(MathF.Min(1f, s.Line.A + 0.1f)));
    }

    private static float Fade(float y, float from, float to) => Math.Clamp((y - from) / (to - from), 0f, 1f);
}
