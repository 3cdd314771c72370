namespace Quillmere.Tests.Art;

/// <summary>
/// How a colour looks to a dichromat, and how far apart two colours look: the simulation matrices of
/// Machado, Oliveira and Fernandes (2009) at full severity over linear sRGB, and the CIEDE2000 difference
/// (as worked through by Sharma, Wu and Dalal, 2005) between CIELAB colours under the D65 white.
/// </summary>
public static class ColourVision
{
    public enum Deficiency { None, Protanopia, Deuteranopia, Tritanopia }

    public readonly record struct Lab(double L, double A, double B);

    static readonly double[,] Protan =
    {
        { 0.152286, 1.052583, -0.204868 },
        { 0.114503, 0.786281, 0.099216 },
        { -0.003882, -0.048116, 1.051998 },
    };

    static readonly double[,] Deutan =
    {
        { 0.367322, 0.860646, -0.227968 },
        { 0.280085, 0.672501, 0.047413 },
        { -0.011820, 0.042940, 0.968881 },
    };

    static readonly double[,] Tritan =
    {
        { 1.255528, -0.076749, -0.178779 },
        { -0.078411, 0.930809, 0.147602 },
        { 0.004733, 0.691367, 0.303900 },
    };

    /// <summary>The linear sRGB colour a viewer with the deficiency sees for linear sRGB in 0..1.</summary>
    public static (double R, double G, double B) Simulate(Deficiency deficiency, double r, double g, double b)
    {
        if (deficiency == Deficiency.None)
            return (r, g, b);
        var m = deficiency switch { Deficiency.Protanopia => Protan, Deficiency.Deuteranopia => Deutan, _ => Tritan };
        return (
            Math.Clamp(m[0, 0] * r + m[0, 1] * g + m[0, 2] * b, 0, 1),
            Math.Clamp(m[1, 0] * r + m[1, 1] * g + m[1, 2] * b, 0, 1),
            Math.Clamp(m[2, 0] * r + m[2, 1] * g + m[2, 2] * b, 0, 1));
    }

    /// <summary>The CIELAB colour seen by a viewer with the deficiency, from linear sRGB in 0..1.</summary>
    public static Lab Seen(Deficiency deficiency, double r, double g, double b)
    {
        (r, g, b) = Simulate(deficiency, r, g, b);
        double x = 0.4124564 * r + 0.3575761 * g + 0.1804375 * b;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = 0.0193339 * r + 0.1191920 * g + 0.9503041 * b;
        double fx = F(x / 0.95047), fy = F(y), fz = F(z / 1.08883);
        return new Lab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));

        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
    }

    public static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    public static byte Encoded(double linear)
    {
        double c = linear <= 0.0031308 ? linear * 12.92 : 1.055 * Math.Pow(linear, 1 / 2.4) - 0.055;
        return (byte)Math.Round(Math.Clamp(c, 0, 1) * 255);
    }

    /// <summary>A picture as a viewer with the deficiency sees it: every pixel through the simulation.</summary>
    public static byte[] SimulatePicture(Deficiency deficiency, byte[] rgba)
    {
        var seen = (byte[])rgba.Clone();
        for (int i = 0; i + 3 < seen.Length; i += 4)
        {
            var (r, g, b) = Simulate(deficiency, Linear(seen[i]), Linear(seen[i + 1]), Linear(seen[i + 2]));
            (seen[i], seen[i + 1], seen[i + 2]) = (Encoded(r), Encoded(g), Encoded(b));
        }
        return seen;
    }

    /// <summary>CIEDE2000 with the reference weights kL = kC = kH = 1.</summary>
    public static double DeltaE2000(Lab one, Lab two)
    {
        double c1 = Math.Sqrt(one.A * one.A + one.B * one.B), c2 = Math.Sqrt(two.A * two.A + two.B * two.B);
        double meanC7 = Math.Pow((c1 + c2) / 2, 7);
        double g = 0.5 * (1 - Math.Sqrt(meanC7 / (meanC7 + Math.Pow(25, 7))));
        double a1 = (1 + g) * one.A, a2 = (1 + g) * two.A;
        double cp1 = Math.Sqrt(a1 * a1 + one.B * one.B), cp2 = Math.Sqrt(a2 * a2 + two.B * two.B);
        double h1 = Hue(one.B, a1), h2 = Hue(two.B, a2);

        double dL = two.L - one.L, dC = cp2 - cp1;
        double dh = cp1 * cp2 == 0 ? 0 : h2 - h1;
        if (dh > 180) dh -= 360;
        else if (dh < -180) dh += 360;
        double dH = 2 * Math.Sqrt(cp1 * cp2) * Math.Sin(Radians(dh / 2));

        double meanL = (one.L + two.L) / 2, meanCp = (cp1 + cp2) / 2;
        double meanH = h1 + h2;
        if (cp1 * cp2 != 0)
            meanH = Math.Abs(h1 - h2) <= 180 ? meanH / 2 : meanH < 360 ? (meanH + 360) / 2 : (meanH - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Radians(meanH - 30)) + 0.24 * Math.Cos(Radians(2 * meanH))
            + 0.32 * Math.Cos(Radians(3 * meanH + 6)) - 0.20 * Math.Cos(Radians(4 * meanH - 63));
        double sl = 1 + 0.015 * (meanL - 50) * (meanL - 50) / Math.Sqrt(20 + (meanL - 50) * (meanL - 50));
        double sc = 1 + 0.045 * meanCp, sh = 1 + 0.015 * meanCp * t;
        double meanCp7 = Math.Pow(meanCp, 7);
        double rt = -2 * Math.Sqrt(meanCp7 / (meanCp7 + Math.Pow(25, 7)))
            * Math.Sin(Radians(60 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2))));
        double l = dL / sl, c = dC / sc, h = dH / sh;
        return Math.Sqrt(l * l + c * c + h * h + rt * c * h);

        static double Hue(double b, double a)
        {
            if (a == 0 && b == 0) return 0;
            double degrees = Math.Atan2(b, a) * 180 / Math.PI;
            return degrees < 0 ? degrees + 360 : degrees;
        }

        static double Radians(double degrees) => degrees * Math.PI / 180;
    }
}
