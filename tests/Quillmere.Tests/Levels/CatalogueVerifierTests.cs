/*
 * Checks that the catalogue verifier names the exact level and rule when a shipped catalogue is
 * damaged, that authoring refuses a board the tip cannot start, and that the generator reproduces
 * the shipped files. Most tests read a good catalogue, break one thing in memory and look for the
 * expected message among the faults returned. The messages count levels, groups and steps from 1,
 * but tubes from 0.
 */
using Quillmere.Engine.Storage;
using Quillmere.Levels.Catalogues;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Levels;

// The tip's solver writes to the process-wide log, which other tests watch.
[Collection(GameCollection.Name)]
public sealed class CatalogueVerifierTests
{
    static readonly CatalogueFiles files = CatalogueFiles.Locate(null);

    // Solvable in 11 moves, but the tip's pruning to completing moves loses every solution from the start.
    const string BoardTheTipCannotStart = """{"boxSize":4,"boxesAmount":4,"boxes":[{"types":[0,2,1,2]},{"types":[0,2,0,1]},{"types":[0,1,1,2]}]}""";
    /// <summary>
    /// Eleven moves that do resolve the board above, so a case using them can fail on the tip's
    /// answer and not on the steps.
    /// </summary>
    const string StepsTheTipCannotFind = "(0->3),(2->3),(0->2),(3->0),(1->3),(2->3),(2->1),(0->2),(1->0),(1->2),(0->1)";

    // A fresh copy of the shipped classic catalogue's first group, to break one rule at a time.
    static GameLevels FirstGroup() =>
        JsonRecord.FromJson<GameLevels>(JsonRecord.ToJson(new GameLevels { LevelGroups = [files.ReadClassic().LevelGroups[0]] }));

    /// <summary>
    /// Each row holds a name for the failure message, a change made in place to the group's levels,
    /// and the start of the fault it must cause. Where a change would upset a second rule, the row
    /// adjusts that too: the steps that stop short also set minSteps to 1, so the count agrees and
    /// the unresolved board is what remains.
    /// </summary>
    public static TheoryData<string, Action<Level[]>, string> BrokenClassicLevels => new()
    {
        { "minSteps above the steps", levels => levels[2].minSteps++, "classic level 3: steps hold 7 moves but minSteps is 8" },
        { "a refused move", levels => levels[0].steps = "(0->1),(0->2),(1->2)", "classic level 1: step 1 (0->1): the board refuses the move" },
        { "an empty tube picked up", levels => levels[0].steps = "(2->0)", "classic level 1: step 1 (2->0): tube 2 cannot be picked up" },
        { "a tube that does not exist", levels => levels[1].steps = "(0->9)", "classic level 2: step 1 (0->9) names a tube outside 0..2" },
        { "steps that stop short", levels => (levels[1].steps, levels[1].minSteps) = ("(0->2)", 1), "classic level 2: the board is not resolved after 1 steps" },
        { "a malformed step", levels => levels[0].steps = "(1->2),(0-1)", "classic level 1: step 2 '(0-1)' is not of the form (from->to)" },
        { "a thirteenth piece type", levels => levels[0].jsonLevel = """{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,0,12]},{"types":[12,12,0]}]}""", "classic level 1: uses piece type 12" },
        { "a start the tip cannot answer", levels => (levels[0].jsonLevel, levels[0].steps, levels[0].minSteps) = (BoardTheTipCannotStart, StepsTheTipCannotFind, 11), "classic level 1: the tip finds no answer to the first move" },
        { "a board that does not read", levels => levels[3].jsonLevel = """{"boxSize":3,"boxesAmount":1,"boxes":[{"types":[0]},{"types":[1]}]}""", "classic level 4: jsonLevel does not read as a board" },
    };

    [Theory]
    [MemberData(nameof(BrokenClassicLevels))]
    public void Names_the_level_and_the_broken_rule(string fault, Action<Level[]> breakIt, string expected)
    {
        var catalogue = FirstGroup();
        // The change alters the levels themselves, which is why FirstGroup passes the catalogue
        // through JSON: the next case starts from unbroken levels.
        breakIt(catalogue.LevelGroups[0].Levels);

        var faults = CatalogueVerifier.VerifyClassic(catalogue, null);

        // One change may cause further faults, so it is enough that one of them starts with the
        // expected text.
        Assert.True(faults.Any(f => f.StartsWith(expected, StringComparison.Ordinal)), $"{fault}: {string.Join(" | ", faults)}");
    }

    [Fact]
    public void A_fixed_board_whose_start_the_tip_cannot_answer_is_not_authored()
    {
        // The board is fixed, so the author cannot draw another one and has to throw instead.
        var author = new LevelAuthor(10_000);

        var refused = Assert.Throws<InvalidOperationException>(() => author.Author("lesson", new SortBoard(BoardTheTipCannotStart)));
        Assert.StartsWith("lesson: the tip finds no answer", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Refuses_a_classic_group_that_is_not_25_levels_long()
    {
        var catalogue = FirstGroup();
        // Keeps the first 24 levels, leaving each of them intact, so that the length of the group
        // is what is wrong.
        catalogue.LevelGroups[0].Levels = catalogue.LevelGroups[0].Levels[..24];

        Assert.Contains("classic group 1: holds 24 levels, not 25", CatalogueVerifier.VerifyClassic(catalogue, null));
    }

    [Fact]
    public void Refuses_a_proof_that_claims_a_floor_above_minSteps()
    {
        var catalogue = FirstGroup();
        var proof = JsonRecord.FromJson<CatalogueProof>(JsonRecord.ToJson(files.ReadProof(CatalogueFiles.Classic)!));
        // The catalogue under test holds one group, so the proof is cut to the matching one.
        proof.groups = [proof.groups[0]];
        // A floor is the number of moves no solution can beat, so it cannot exceed minSteps; 99 is
        // far above it for level 5.
        proof.groups[0].Levels[4].lowerBound = 99;

        Assert.Contains(CatalogueVerifier.VerifyClassic(catalogue, proof), f => f.StartsWith("classic level 5: the proof's floor", StringComparison.Ordinal));
    }

    [Fact]
    public void Refuses_challenge_months_that_do_not_hold_one_level_per_day()
    {
        var catalogue = files.ReadChallenge();
        // The months start at January 2024, so index 1 is February of a leap year, and 28 levels
        // leave one day without any.
        var february2024 = catalogue.levelsByMonth[1];
        february2024.Levels = february2024.Levels[..28];
        // Removing the last month makes the catalogue end too early, a second fault that must be
        // reported beside the first.
        catalogue.levelsByMonth = catalogue.levelsByMonth[..^1];

        var faults = CatalogueVerifier.VerifyChallenge(catalogue, null);

        Assert.Contains("challenge 2024-02: holds 28 levels for 29 days", faults);
        Assert.Contains(faults, f => f.StartsWith("challenge: the months end before December 2027", StringComparison.Ordinal));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void The_tool_regenerates_the_shipped_catalogues_from_their_seed()
    {
        var proof = files.ReadProof(CatalogueFiles.Classic)!;

        // The generator is given the seed and budget recorded in the proof; with other values the
        // texts below would not match.
        var generated = new CatalogueGenerator(proof.seed, proof.budget).Generate(() => { });

        // The comparison is of the whole JSON text, so a change in property order or number format
        // fails as well; only white space at the end of the file is ignored.
        Assert.Equal(File.ReadAllText(files.CataloguePath(CatalogueFiles.Classic)).TrimEnd(), JsonRecord.ToJson(generated.Classic));
        Assert.Equal(File.ReadAllText(files.CataloguePath(CatalogueFiles.Challenge)).TrimEnd(), JsonRecord.ToJson(generated.Challenge));
        Assert.Equal(File.ReadAllText(files.ProofPath(CatalogueFiles.Classic)).TrimEnd(), JsonRecord.ToJson(generated.ClassicProof));
    }
}
