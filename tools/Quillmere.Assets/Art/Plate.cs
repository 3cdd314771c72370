using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>The round plates that icons and avatars sit on: a raised disc with a darker lip and a soft shadow.</summary>
public static class Plate
{
    public static void Draw(Canvas c, float cx, float cy, float r, Rgba top, Rgba bottom, Rgba lip)
    {
        c.Shadow(Circle(cx, cy, r), 0, r * 0.1f, r * 0.1f, new Rgba(0.02f, 0f, 0.1f, 0.45f));
        c.Fill(Circle(cx, cy + r * 0.06f, r), lip);
        c.Fill(Circle(cx, cy, r), (x, y) => top.Mix(bottom, (y - cy + r) / (2 * r)));
        // A soft sheen over the upper half.
        c.Fill(Intersect(Circle(cx, cy, r * 0.9f), Circle(cx, cy - r * 0.9f, r * 1.05f)), Rgba.White.WithAlpha(0.22f), 2f);
    }

    /// <summary>Composites a picture centred on a point, with a soft shadow beneath it.</summary>
    public static void Picture(Canvas c, Canvas picture, float cx, float cy, float shadow = 0.28f)
    {
        int ox = (int)MathF.Round(cx - picture.Width / 2f), oy = (int)MathF.Round(cy - picture.Height / 2f);
        var lifted = new Canvas(c.Width, c.Height);
        lifted.Draw(picture, ox, oy + Math.Max(2, picture.Height / 40));
        c.Draw(lifted.BlurredSilhouette(Math.Max(1, picture.Height / 60), new Rgba(0.05f, 0.02f, 0.15f, shadow)), 0, 0);
        c.Draw(picture, ox, oy);
    }
}
