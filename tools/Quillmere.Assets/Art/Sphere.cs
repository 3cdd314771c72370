/*
 * Shades a ball pixel by pixel from a fixed light. Draw rebuilds the surface normal at each point,
 * blends dark, base and lit tones by it, then lays highlights and a rim on top. ContactShadow is
 * separate and has to be called first, so that the ball covers the shadow's upper part.
 */
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>A glossy ball: shaded body, bounce light, specular highlight, thin darker rim.</summary>
public static class Sphere
{
    // Light from the upper left and slightly in front.
    private static readonly (float X, float Y, float Z) Light = Normalise(-0.5f, -0.62f, 0.6f);
    /// <summary>
    /// The half-way vector between the light and a viewer on the +z axis. Static fields initialise
    /// in textual order, so this must stay below Light.
    /// </summary>
    private static readonly (float X, float Y, float Z) Half = Normalise(Light.X, Light.Y, Light.Z + 1f);

    /// <summary>
    /// bottomY is the ellipse's centre, not its lower edge. A width of 108 gives half-axes of about
    /// 45 and 9 px.
    /// </summary>
    public static void ContactShadow(Canvas c, float cx, float bottomY, float width) =>
        c.Fill(Ellipse(cx, bottomY, width * 0.42f, width * 0.085f), new Rgba(0.02f, 0.0f, 0.08f, 0.42f), 5f);

    /// <summary>
    /// gloss scales the specular spot and both painted highlights; the body shading and rim ignore
    /// it.
    /// </summary>
    public static void Draw(Canvas c, float cx, float cy, float r, Rgba colour, float gloss = 1f)
    {
        var dark = colour.Shade(0.42f).HueShift(6f);
        var lit = colour.Shade(1.18f);
        c.Fill(Circle(cx, cy, r), (x, y) =>
        {
            float nx = (x - cx) / r, ny = (y - cy) / r;
            // Edge pixels can be sampled just outside the circle; capping r2 at 1 keeps the square
            // root from returning NaN.
            float r2 = MathF.Min(nx * nx + ny * ny, 1f), nz = MathF.Sqrt(1f - r2);
            float diffuse = MathF.Max(0f, nx * Light.X + ny * Light.Y + nz * Light.Z);
            // Below 0.05 the tone is fully dark, at 0.62 it is the plain colour, and above that it
            // moves up to 80% towards lit.
            var col = dark.Mix(colour, Smooth(0.05f, 0.62f, diffuse)).Mix(lit, Smooth(0.62f, 1f, diffuse) * 0.8f);
            // Light bounced up from below rounds the lower edge.
            float bounce = Smooth(0.35f, 1f, ny) * Smooth(0.5f, 0.98f, MathF.Sqrt(r2));
            col = col.Mix(colour.Shade(1.12f), bounce * 0.45f);
            float edge = Smooth(0.86f, 1f, MathF.Sqrt(r2));
            col = col.Mix(colour.Shade(0.5f), edge * 0.35f);
            // The power of 70 keeps the spot small: a dot product of 0.98 leaves about 0.24, and
            // 0.95 about 0.03.
            float specular = MathF.Pow(MathF.Max(0f, nx * Half.X + ny * Half.Y + nz * Half.Z), 70f) * gloss;
            return col.Mix(Rgba.White, specular);
        });
        // The soft window highlight of a glossy surface.
        var highlight = Rotate(Ellipse(cx - 0.34f * r, cy - 0.5f * r, 0.4f * r, 0.22f * r), cx - 0.34f * r, cy - 0.5f * r, -32f);
        c.Fill(highlight, (x, y) => Rgba.White.WithAlpha((0.62f - 0.5f * Math.Clamp((y - (cy - 0.72f * r)) / (0.45f * r), 0f, 1f)) * gloss), 2.5f);
        c.Fill(Circle(cx - 0.5f * r, cy - 0.56f * r, 0.07f * r), Rgba.White.WithAlpha(0.9f * gloss), 1.2f);
        c.Stroke(Circle(cx, cy, r - 0.8f), 1.6f, colour.Shade(0.38f).WithAlpha(0.85f));
    }

    private static float Smooth(float e0, float e1, float x)
    {
        // e0 and e1 must differ, or this divides by zero.
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static (float X, float Y, float Z) Normalise(float x, float y, float z)
    {
        float l = MathF.Sqrt(x * x + y * y + z * z);
        return (x / l, y / l, z / l);
    }
}
