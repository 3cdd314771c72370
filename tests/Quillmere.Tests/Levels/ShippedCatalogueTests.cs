using Quillmere.Levels.Catalogues;

namespace Quillmere.Tests.Levels;

/// <summary>
/// The catalogues in the game's assets, checked as the authoring tool's verify checks them. Verify runs the
/// tip's solver, which writes to the process-wide log that other tests watch.
/// </summary>
[Collection(GameCollection.Name)]
[Trait("Category", "Slow")]
public sealed class ShippedCatalogueTests
{
    static readonly CatalogueFiles files = CatalogueFiles.Locate(null);

    [Fact]
    public void The_classic_catalogue_passes_verify()
    {
        var catalogue = files.ReadClassic();

        Assert.Empty(CatalogueVerifier.VerifyClassic(catalogue, files.ReadProof(CatalogueFiles.Classic)));
        Assert.True(catalogue.LevelGroups.Length >= 40, $"{catalogue.LevelGroups.Length} groups");
    }

    [Fact]
    public void The_challenge_catalogue_passes_verify()
    {
        var catalogue = files.ReadChallenge();

        Assert.Empty(CatalogueVerifier.VerifyChallenge(catalogue, files.ReadProof(CatalogueFiles.Challenge)));
        Assert.Equal((2024, 1), (catalogue.startYear, catalogue.startMonth));
    }

    [Fact]
    public void At_least_95_percent_of_minSteps_are_proven_optimal()
    {
        var proofs = new[] { files.ReadProof(CatalogueFiles.Classic), files.ReadProof(CatalogueFiles.Challenge) };
        var levels = proofs.SelectMany(p => Assert.IsType<CatalogueProof>(p).groups).SelectMany(g => g.Levels).ToList();

        Assert.True(levels.Count(l => l.proven) >= 0.95 * levels.Count, $"{levels.Count(l => l.proven)} of {levels.Count} proven");
    }
}
