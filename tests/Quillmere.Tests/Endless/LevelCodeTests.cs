/*
 * Pins the text form of level codes and the boards made from them. A JSON fixture, read once into
 * a static array, gives codes with the step, seed, fewest moves and board each must yield, and
 * several tests walk that array by row or in full. The other tests cover what parsing forgives,
 * what it refuses with null, and whether generated boards keep to their step's limits. Generated
 * boards are also compared with the shipped catalogue through a text key that ignores tube order.
 */
using Quillmere.Endless;
using Quillmere.Engine.Storage;
using Quillmere.Levels.Solving;
using Quillmere.Puzzle;
using Quillmere.Puzzle.Exact;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Endless;

/// <summary>A level code names one board on every machine and in every later version, and a mistyped code is caught.</summary>
public sealed class LevelCodeTests
{
    sealed record FixtureCode(string code, int step, long seed, int minSteps, string jsonLevel);
    /// <summary>
    /// System.Text.Json matches names by exact case by default, so these lower-case parameter names
    /// have to equal the keys in the fixture file.
    /// </summary>
    sealed record Fixture(FixtureCode[] codes);

    // Written once by the generator and never rewritten: a change to how boards are made fails here.
    static readonly FixtureCode[] Fixed = System.Text.Json.JsonSerializer.Deserialize<Fixture>(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Endless", "Fixtures", "level-codes.json")))!.codes;

    /// <summary>
    /// Hands out row numbers instead of the records, so a failing case is named by its index in the
    /// fixture.
    /// </summary>
    public static TheoryData<int> FixedRows() => [.. Enumerable.Range(0, Fixed.Length)];

    [Theory]
    [MemberData(nameof(FixedRows))]
    public void Every_fixed_code_reads_back_and_makes_its_fixed_board_with_its_proven_fewest_moves(int row)
    {
        var expected = Fixed[row];
        var code = LevelCode.Parse(expected.code)!.Value;
        // Parsing and printing are checked separately, so a matching error in both directions
        // cannot cancel out.
        Assert.Equal((expected.step, expected.seed), (code.Step, code.Seed));
        Assert.Equal(expected.code, new LevelCode(expected.step, expected.seed).ToString());

        var level = EndlessGenerator.Generate(code);
        // Compared as text, so even a change in tube order or JSON layout fails, not only a
        // different puzzle.
        Assert.Equal(expected.jsonLevel, level.Level.jsonLevel);
        Assert.Equal(expected.minSteps, level.Level.minSteps);
        var board = new SortBoard(level.Level.jsonLevel);
        // Replaying the level's own steps shows that a solution of minSteps moves exists. That
        // none is shorter is checked by the breadth-first test below, for the rows it lists.
        foreach (var (from, to) in AuthoredSteps.Of(level.Level))
            board.MoveFromTo(from, to);
        Assert.True(board.Resolved);
        Assert.Equal(level.Level.minSteps, board.MovementsCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_fewest_moves_of_a_small_fixed_board_agree_with_plain_breadth_first_search(int row)
    {
        // Breadth-first search reaches positions in order of distance, so the first solution it
        // finds is a shortest one and serves as an independent check. Its cost grows quickly with
        // the board, hence the few chosen rows.
        var board = new SortBoard(Fixed[row].jsonLevel);
        Assert.Equal(Fixed[row].minSteps, new BreadthFirstSolver().Solve(PuzzlePosition.FromBoard(board)).Moves.Count);
    }

    /// <summary>
    /// All four spellings must give step 3 and seed 2024; the third also has the letter O read as
    /// zero and blanks at both ends trimmed.
    /// </summary>
    [Theory]
    [InlineData("000-01z-83k")]
    [InlineData("00001Z83K")]
    [InlineData(" OOO-O1Z-83K ")]
    [InlineData("000 01Z 83K")]
    public void Reading_forgives_case_spaces_dashes_and_look_alike_letters(string typed) =>
        Assert.Equal(new LevelCode(3, 2024), LevelCode.Parse(typed));

    /// <summary>
    /// The third and fourth rows have eight and ten characters instead of nine. The last two keep
    /// nine, so length cannot be the reason they are refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("000-01Z-83")]
    [InlineData("000-01Z-83K-0")]
    [InlineData("000-01Z-83U")]
    [InlineData("000-01Z-8#K")]
    public void A_code_of_the_wrong_length_or_with_a_foreign_character_is_refused(string? typed) => Assert.Null(LevelCode.Parse(typed));

    [Fact]
    public void Any_single_mistyped_character_is_caught()
    {
        foreach (var fixedCode in Fixed)
        {
            // Without the dashes every index holds a character that carries data, and Parse
            // accepts the undashed form.
            string text = fixedCode.code.Replace("-", "");
            for (int at = 0; at < text.Length; at++)
                foreach (char other in LevelCode.Alphabet)
                {
                    // Putting the same character back would give the valid code, which must parse.
                    if (other == text[at])
                        continue;
                    string typo = text[..at] + other + text[(at + 1)..];
                    Assert.Null(LevelCode.Parse(typo));
                }
        }
    }

    [Fact]
    public void A_code_of_a_step_there_is_none_of_is_refused()
    {
        // ToString writes a step without checking its range, so the refusal has to come from
        // Parse. Steps count from 1: zero and one past the last are the nearest numbers outside.
        Assert.Null(LevelCode.Parse(new LevelCode(0, 5).ToString()));
        Assert.Null(LevelCode.Parse(new LevelCode(EndlessStep.All.Count + 1, 5).ToString()));
    }

    [Fact]
    public void Every_step_makes_boards_within_its_band_that_are_never_a_catalogue_board()
    {
        var catalogue = Catalogue().Select(Canonical).ToHashSet();
        foreach (var step in EndlessStep.All)
            for (long seed = 1; seed <= 12; seed++)
            {
                // Twelve seeds per step, from 7919 to 95028, spread out rather than consecutive.
                var level = EndlessGenerator.Generate(new LevelCode(step.Number, seed * 7919));
                var board = new SortBoard(level.Level.jsonLevel);
                Assert.InRange(level.Level.minSteps, step.MinMoves, step.MaxMoves);
                Assert.Equal((step.Tubes, step.Capacity), (board.BoxesCount, board.BoxSize));
                Assert.DoesNotContain(board.Boxes, box => box.Resolved);
                // At least one tube must be partly filled. Shipped boards have only empty or full
                // tubes, so this alone keeps a generated board out of the catalogue; the key
                // comparison below confirms it directly.
                Assert.Contains(board.Boxes, box => box.Count > 0 && !box.IsFull);
                Assert.DoesNotContain(Canonical(board), catalogue);
            }
        // Why a partly filled tube is enough: every filled tube of every shipped board is full.
        Assert.All(Catalogue(), board => Assert.All(board.Boxes, box => Assert.True(box.IsEmpty || box.IsFull)));
    }

    static IEnumerable<SortBoard> Catalogue()
    {
        // The files are read when the method is called, but the boards are built lazily, anew on
        // each enumeration.
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "levels");
        var classic = JsonRecord.FromJson<GameLevels>(File.ReadAllText(Path.Combine(folder, "classic.json")));
        var challenge = JsonRecord.FromJson<ChallengeLevels>(File.ReadAllText(Path.Combine(folder, "challenge.json")));
        return classic.LevelGroups.Concat(challenge.levelsByMonth).SelectMany(group => group.Levels).Select(level => new SortBoard(level.jsonLevel));
    }

    // Tube order aside: the same tubes in another order are the same board.
    static string Canonical(SortBoard board) =>
        board.BoxSize + ":" + string.Join("", Enumerable.Range(0, board.BoxesCount).Select(i => board.Boxes[i].ToString()).Order(StringComparer.Ordinal));
}
