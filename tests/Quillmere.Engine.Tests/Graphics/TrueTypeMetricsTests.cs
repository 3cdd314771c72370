/*
 * Reads the shipped fonts' metrics from the repository and checks that they are plausible, then
 * checks that a file with no font in it gives the shared fallback and no exception.
 */
using Quillmere.Engine.Assets;
using Quillmere.Engine.Tests.Window;

namespace Quillmere.Engine.Tests.Graphics;

/// <summary>Text measured without a window: each shipped font's own advances and line spacing.</summary>
public sealed class TrueTypeMetricsTests
{
    [Theory]
    [InlineData("Comfortaa-Bold.ttf")]
    [InlineData("NotoSans-Regular.ttf")]
    [InlineData("NotoSans-Bold.ttf")]
    public void A_shipped_font_measures_each_letter_by_its_own_width(string file)
    {
        var metrics = TrueTypeMetrics.Read(Path.Combine(RepositoryRoot.Path, "src", "Quillmere", "assets", "fonts", file));

        // Read returns the Fallback instance for a file it cannot use, so without this the checks
        // below could be measuring the fallback.
        Assert.NotSame(TrueTypeMetrics.Fallback, metrics);
        Assert.InRange(metrics.LineSpacing, 1f, 1.6f);
        // Fails for metrics that give every letter the same width.
        Assert.True(metrics.Advance('W') > metrics.Advance('i') * 2);
        Assert.InRange(metrics.Advance('n'), 0.3f, 0.8f);
        Assert.True(metrics.Advance('ß') > 0 && metrics.Advance('œ') > 0 && metrics.Advance('…') > 0);
    }

    [Fact]
    public void A_file_that_is_not_a_font_measures_as_the_fallback()
    {
        string path = Path.GetTempFileName();
        File.WriteAllText(path, "not a font");
        try
        {
            Assert.Same(TrueTypeMetrics.Fallback, TrueTypeMetrics.Read(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
