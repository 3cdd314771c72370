/*
 * Rasterises fonts into an atlas in memory and checks its layout and pixels, then checks which
 * exception an unusable file gives. Glyph rectangles are first compared with the atlas edges and
 * with each other, and the pixels they cover are marked in a mask. A second pass over the pixels
 * uses that mask to find ink outside the glyphs.
 */
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Tests.Window;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Engine.Tests.Graphics;

/// <summary>The label fonts' atlases, rasterised without a window: every glyph in its own padded place.</summary>
public sealed class FontRasterTests
{
    const int Size = 96;
    const int Padding = 4;

    static string FontPath(string name) => Path.Combine(RepositoryRoot.Path, "src", "Quillmere", "assets", "fonts", name);

    [Theory]
    [InlineData("Comfortaa-Bold.ttf")]
    [InlineData("NotoSans-Regular.ttf")]
    [InlineData("NotoSans-Bold.ttf")]
    public void GlyphsKeepApartInsideTheAtlasAndOnlyTheyAreInked(string font)
    {
        var raster = FontRaster.Take(FontPath(font), Size, LatinCodepoints.All);
        var rects = raster.GlyphRects.ToArray();
        var (width, height, pixels) = raster.AtlasPixels;
        var inked = new bool[width * height];

        for (int i = 0; i < rects.Length; i++)
        {
            var a = rects[i];
            Assert.True(a.X >= Padding && a.Y >= Padding && a.X + a.Width + Padding <= width && a.Y + a.Height + Padding <= height,
                $"glyph {i} at {a.X},{a.Y} ({a.Width}x{a.Height}) leaves the {width}x{height} atlas");
            for (int j = i + 1; j < rects.Length; j++)
            {
                var b = rects[j];
                // One axis with a gap of 2 * Padding = 8 pixels is enough, 4 for each glyph. If a
                // ends at x = 20, b must start at 28 or later, unless they are that far apart
                // vertically.
                bool apart = a.X + a.Width + 2 * Padding <= b.X || b.X + b.Width + 2 * Padding <= a.X
                             || a.Y + a.Height + 2 * Padding <= b.Y || b.Y + b.Height + 2 * Padding <= a.Y;
                Assert.True(apart, $"glyphs {i} and {j} share their padding");
            }
            for (int y = (int)a.Y; y < a.Y + a.Height; y++)
                for (int x = (int)a.X; x < a.X + a.Width; x++)
                    inked[y * width + x] = true;
        }

        // Two bytes a pixel: the first must be 255 throughout, the second holds the ink.
        var span = pixels.Span;
        for (int p = 0; p < width * height; p++)
        {
            Assert.True(span[2 * p] == 255, $"pixel {p % width},{p / width} is not white, so a glyph's filtered edge darkens");
            Assert.True(inked[p] || span[2 * p + 1] == 0, $"pixel {p % width},{p / width} is inked outside every glyph");
        }
        // Empty rectangles over a blank atlas would pass the checks above, so at least one glyph
        // must have an area.
        Assert.Contains(rects, r => r.Width > 0 && r.Height > 0);
    }

    [Fact]
    public void AFileThatIsNoFontOrIsAbsentIsRefused()
    {
        using var folder = new TempFolder();
        string notAFont = Path.Combine(folder.Path, "notes.ttf");
        File.WriteAllText(notAFont, "not a font at all, only words");

        Assert.IsType<InvalidDataException>(Record.Exception(() => FontRaster.Take(notAFont, Size, LatinCodepoints.All)));
        Assert.IsType<FileNotFoundException>(Record.Exception(() => FontRaster.Take(Path.Combine(folder.Path, "absent.ttf"), Size, LatinCodepoints.All)));
    }
}
