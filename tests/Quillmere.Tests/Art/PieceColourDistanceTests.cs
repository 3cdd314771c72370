using Quillmere.Art;
using Quillmere.Assets.Imaging;
using Quillmere.Custom;
using static Quillmere.Tests.Art.ColourVision;

namespace Quillmere.Tests.Art;

/// <summary>
/// Pieces never rely on colour alone: under simulated protanopia, deuteranopia and tritanopia every pair of a
/// set's looks stays at least <see cref="Threshold"/> apart in CIEDE2000, or every look of the set has a symbol
/// of its own when the player asks for symbols.
/// </summary>
public sealed class PieceColourDistanceTests
{
    /// <summary>
    /// Apart at a glance, not only side by side: about four times the 2.3 just-noticeable difference
    /// measured by Mahy, Van Eycken and Oosterlinck (1994), in line with the larger differences Szafir (2018)
    /// found small marks need.
    /// </summary>
    const double Threshold = 10;

    static readonly string Root = Path.Combine(AppContext.BaseDirectory, ArtCatalog.Folder);

    static readonly Deficiency[] Simulated = [Deficiency.Protanopia, Deficiency.Deuteranopia, Deficiency.Tritanopia];

    public static TheoryData<string> SetsSold() => [.. CustomCatalogue.Pieces.collections.Select(set => set.Id)];

    // Pairs from the published CIEDE2000 test data (Sharma, Wu and Dalal, 2005), to four decimals.
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(50, 2.5, 0, 50, 3.1736, 0.5854, 1.0000)]
    [InlineData(22.7233, 20.0904, -46.694, 23.0331, 14.973, -42.5619, 2.0373)]
    [InlineData(90.8027, -2.0831, 1.441, 91.1528, -1.6435, 0.0447, 1.4441)]
    public void The_colour_difference_matches_the_published_pairs(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, DeltaE2000(new Lab(l1, a1, b1), new Lab(l2, a2, b2)), 4);

    [Fact]
    public void The_simulations_merge_the_pairs_each_deficiency_confuses_and_keep_the_others()
    {
        double Apart(Deficiency d, (double R, double G, double B) one, (double R, double G, double B) two) =>
            DeltaE2000(Seen(d, one.R, one.G, one.B), Seen(d, two.R, two.G, two.B));
        // A red and a green of one lightness, which protan and deutan viewers confuse and tritan viewers do not.
        var red = (0.40, 0.10, 0.05);
        var green = (0.12, 0.20, 0.05);
        Assert.True(Apart(Deficiency.None, red, green) > 30);
        Assert.True(Apart(Deficiency.Protanopia, red, green) < Apart(Deficiency.None, red, green) / 3);
        Assert.True(Apart(Deficiency.Deuteranopia, red, green) < Apart(Deficiency.None, red, green) / 3);
        Assert.True(Apart(Deficiency.Tritanopia, red, green) > 20);
    }

    [Theory]
    [MemberData(nameof(SetsSold))]
    public void Every_set_sold_is_told_apart_by_colour_or_by_a_symbol_on_each_look(string id)
    {
        var set = CustomCatalogue.Pieces.collections.Single(s => s.Id == id);
        var closest = Simulated.Select(d => (Deficiency: d, Pair: ClosestPair(set, d))).ToList();
        if (closest.All(c => c.Pair.Distance >= Threshold))
            return;

        string measured = string.Join(", ", closest.Select(c => $"{c.Deficiency} {c.Pair.One}/{c.Pair.Two} at {c.Pair.Distance:F1}"));
        if (set.carriesSymbols)
        {
            Assert.True(set.Pieces.Count <= Glyphs, $"{id} draws its own symbols but has more looks than symbols ({measured})");
            return;
        }
        var marks = set.Pieces.Select(set.MarkOf).ToList();
        Assert.All(marks, mark => Assert.True(mark != null && File.Exists(Path.Combine(Root, mark)), $"{id}: a look without a symbol ({measured})"));
        var pictures = marks.Select(mark => Convert.ToHexString(File.ReadAllBytes(Path.Combine(Root, mark!)))).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    const int Glyphs = ArtCatalog.PieceLooks;

    static (int One, int Two, double Distance) ClosestPair(PiecesSet set, Deficiency deficiency)
    {
        var colours = set.Pieces.Select(piece => MeanColour(deficiency, piece)).ToArray();
        var closest = (One: 0, Two: 1, Distance: double.MaxValue);
        for (int i = 0; i < colours.Length; i++)
            for (int j = i + 1; j < colours.Length; j++)
            {
                double distance = DeltaE2000(colours[i], colours[j]);
                if (distance < closest.Distance)
                    closest = (i, j, distance);
            }
        return closest;
    }

    /// <summary>The colour a piece reads as from afar: the mean of its picture's opaque part, mixed in linear light.</summary>
    static Lab MeanColour(Deficiency deficiency, string piece)
    {
        var (width, height, rgba) = Png.Read(Path.Combine(Root, piece));
        double r = 0, g = 0, b = 0, weight = 0;
        for (int i = 0; i < width * height; i++)
        {
            double alpha = rgba[4 * i + 3] / 255.0;
            if (alpha < 0.5)
                continue;
            r += Linear(rgba[4 * i]) * alpha;
            g += Linear(rgba[4 * i + 1]) * alpha;
            b += Linear(rgba[4 * i + 2]) * alpha;
            weight += alpha;
        }
        return Seen(deficiency, r / weight, g / weight, b / weight);
    }
}
