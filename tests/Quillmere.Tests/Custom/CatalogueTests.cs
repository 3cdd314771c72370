/*
 * Checks the catalogues of avatars, backgrounds, tubes and piece sets, first as shipped and then
 * with faulty data. The shipped ones are read through CustomCatalogue; the malformed ones are
 * written to a temporary folder that AssetFiles is pointed at, or built in memory. The last test
 * fixes the order in which a seed shuffles a piece set, since the look of a level depends on it.
 */
using Quillmere.Custom;
using Quillmere.Engine.Storage;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Custom;

[Collection(GameCollection.Name)]
public sealed class CatalogueTests
{
    [Fact]
    public void ShippedCataloguesHoldTheNamedItems()
    {
        var avatars = CustomCatalogue.Avatars.Items.Select(i => i.Id).ToHashSet();
        var backgrounds = CustomCatalogue.Backgrounds.Items.Select(i => i.Id).ToHashSet();
        // Checks that av1 to av20 are present and lets the catalogue hold more; the counts below
        // are minimums in the same way.
        Assert.All(Enumerable.Range(1, 20), n => Assert.Contains($"av{n}", avatars));
        Assert.All(Enumerable.Range(1, 20), n => Assert.Contains($"skin{n}", backgrounds));
        Assert.True(CustomCatalogue.Tubes.Items.Length >= 6);
        Assert.True(CustomCatalogue.Pieces.collections.Length >= 4);
        Assert.All(CustomCatalogue.Pieces.collections, set => Assert.True(set.Pieces.Count >= 14));

        Assert.Equal("sprites/avatars/av1.png", CustomCatalogue.Avatars.GetById("av1", "default").Image);
        Assert.Equal("sprites/backgrounds/skin9.png", CustomCatalogue.Backgrounds.GetById("skin9", "default").Image);
        Assert.Equal("christmas tree", CustomCatalogue.Avatars.GetById("av16", "default").subject);
        Assert.All(CustomCatalogue.Tubes.Items, tube => Assert.Equal($"sprites/tubes/{tube.Id}.png", tube.Image));
        // Pictures are numbered from 0 without gaps and listed in that order, so a set's third
        // entry must be its 2.png.
        Assert.All(CustomCatalogue.Pieces.collections, set =>
            Assert.Equal(Enumerable.Range(0, set.Pieces.Count).Select(n => $"sprites/pieces/{set.Id}/{n}.png"), set.Pieces));
    }

    [Fact]
    public void UnknownIdFallsBackToTheDefault()
    {
        Assert.Equal("default", CustomCatalogue.Tubes.GetById("nothing like it", "default").Id);
        // Ids are matched by case: the set is called "fruits", so "Fruits" counts as unknown and
        // gives the default.
        Assert.Equal("default", CustomCatalogue.Pieces.GetById("Fruits", "default").Id);
        // With neither the id nor the fallback present there is nothing to return, and the lookup
        // throws instead of giving null.
        var withoutDefault = new CustomCollection { customs = [new CustomItem { id = "av1" }] };
        Assert.Throws<InvalidOperationException>(() => withoutDefault.GetById("av2", "default"));
    }

    /// <summary>
    /// The rows cover an empty id, a missing default, a repeated id, an empty image and an object
    /// where a list belongs. Entries are counted from 0, so a problem in the second one is reported
    /// as customs[1].
    /// </summary>
    [Theory]
    [InlineData("{\"customs\":[{\"id\":\"default\",\"image\":\"a.png\",\"icon\":\"a.png\",\"tmpSpriteName\":\"a\"},{\"id\":\"\",\"image\":\"b.png\",\"icon\":\"b.png\",\"tmpSpriteName\":\"b\"}]}", "customs[1].id")]
    [InlineData("{\"customs\":[{\"id\":\"av1\",\"image\":\"a.png\",\"icon\":\"a.png\",\"tmpSpriteName\":\"a\"}]}", "no item with id \"default\"")]
    [InlineData("{\"customs\":[{\"id\":\"default\",\"image\":\"a.png\",\"icon\":\"a.png\",\"tmpSpriteName\":\"a\"},{\"id\":\"default\",\"image\":\"b.png\",\"icon\":\"b.png\",\"tmpSpriteName\":\"b\"}]}", "customs[1].id \"default\" appears twice")]
    [InlineData("{\"customs\":[{\"id\":\"default\",\"image\":\"\",\"icon\":\"a.png\",\"tmpSpriteName\":\"a\"}]}", "customs[0].image")]
    [InlineData("{\"customs\":{}}", "not a valid CustomCollection")]
    public void MalformedCatalogueNamesTheFileAndTheEntry(string json, string problem)
    {
        using var folder = new TempFolder();
        // The root is static and shared with other tests, so it is kept here and put back in the
        // finally block; otherwise later reads would look in the temporary folder.
        string root = AssetFiles.Root;
        try
        {
            AssetFiles.Root = folder.Path;
            File.WriteAllText(folder.File("avatars.json"), json);
            var error = Assert.Throws<AssetException>(() => AssetFiles.Read<CustomCollection>("avatars.json"));
            Assert.Contains("avatars.json", error.Message);
            Assert.Contains(problem, error.Message);
        }
        finally
        {
            AssetFiles.Root = root;
        }
    }

    [Fact]
    public void PieceSetWithTooFewLooksIsRefused()
    {
        // The id and the sprite name are filled in, so that the two pictures are what the check
        // reports.
        var sets = new PiecesCollections { piecesCollection = [new PiecesSet { id = "default", tmpSpriteName = "p", pieces = ["a.png", "b.png"] }] };
        Assert.Contains("piecesCollection[0].pieces has 2 looks", sets.FindProblem());
    }

    [Fact]
    public void RandomizeIsAStablePermutationForASeed()
    {
        var set = new PiecesSet { id = "default", pieces = ["p0", "p1", "p2", "p3"] };
        string[] first = set.Randomize(7);
        Assert.Equal(first, set.Randomize(7));
        // Pinned: a change of generator would give every level of every player a new look.
        Assert.Equal(["p2", "p1", "p3", "p0"], first);
        // Sorting the result gives back the four names, so none is lost or doubled; the next line
        // shows that the shuffle leaves the set's own array in order.
        Assert.Equal(["p0", "p1", "p2", "p3"], first.Order());
        Assert.Equal(["p0", "p1", "p2", "p3"], set.pieces);
        // Over a handful of levels the mapping changes from level to level.
        Assert.True(Enumerable.Range(0, 10).Select(seed => string.Join(",", set.Randomize(seed))).Distinct().Count() > 1);
    }
}
