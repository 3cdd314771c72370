using System.Globalization;
using Quillmere.Engine.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Benchmarks;

/// <summary>
/// Tip positions: shipped levels (or, without the catalogues, generated boards of the same shapes) taken
/// at the start, a third and two thirds of the way along their solution, each with an empty history as
/// the tip hands it to the solver.
/// </summary>
static class SolverPositions
{
    static readonly (string name, double along)[] stages = [("start", 0), ("third", 1 / 3.0), ("two-thirds", 2 / 3.0)];

    // capacity, tubes, empty tubes, colours
    static readonly (int size, int tubes, int empty, int colours)[] shapes =
    [
        (3, 5, 2, 3), (4, 7, 2, 5), (4, 9, 2, 7), (3, 11, 2, 9), (4, 14, 2, 12), (5, 12, 2, 10), (6, 10, 2, 8), (4, 13, 1, 12),
    ];

    /// <summary>Named positions along the solutions of <paramref name="levelCount"/> levels spread over the catalogue.</summary>
    public static List<(string name, SortBoard board)> Along(int levelCount)
    {
        var positions = new List<(string name, SortBoard board)>();
        foreach (var (name, board, steps) in Solved(levelCount))
            foreach (var (stage, along) in stages)
                positions.Add(($"{name}@{stage}", Play(board, steps, along)));
        return positions;
    }

    /// <summary>Every shipped level's board, classic then challenge; empty without the catalogues.</summary>
    public static IEnumerable<(string name, SortBoard board)> ShippedLevels()
    {
        string? folder = CatalogueFolder();
        if (folder == null)
            yield break;
        var classic = JsonRecord.FromJson<GameLevels>(File.ReadAllText(Path.Combine(folder, "classic.json")));
        for (int i = 0; i <= classic.maxLevelIndex; i++)
            if (classic.GetLevel(i, 0) is Level level)
                yield return ($"classic {i + 1}", new SortBoard(level.jsonLevel));
        var challenge = JsonRecord.FromJson<ChallengeLevels>(File.ReadAllText(Path.Combine(folder, "challenge.json")));
        for (int k = 0; k < challenge.levelsByMonth.Length; k++)
            for (int d = 0; d < challenge.levelsByMonth[k].Levels.Length; d++)
                yield return ($"challenge month {k} day {d + 1}", new SortBoard(challenge.levelsByMonth[k].Levels[d].jsonLevel));
    }

    /// <summary>
    /// The boards the tip's solver is compared on: every 20th classic level, the 20 with the longest fewest-moves,
    /// every 30th challenge day.
    /// </summary>
    public static List<(string name, SortBoard board)> TipBoards()
    {
        string folder = CatalogueFolder() ?? throw new InvalidOperationException("the level catalogues are not beside the benchmarks");
        var classic = JsonRecord.FromJson<GameLevels>(File.ReadAllText(Path.Combine(folder, "classic.json")));
        var levels = Enumerable.Range(0, classic.maxLevelIndex + 1).Select(i => (index: i, level: classic.GetLevel(i, 0)!)).ToList();
        var picked = levels.Where(l => l.index % 20 == 19).ToList();
        picked.AddRange(levels.Except(picked).OrderByDescending(l => l.level.minSteps).ThenBy(l => l.index).Take(20));
        var boards = picked.Select(l => ($"classic {l.index + 1}", new SortBoard(l.level.jsonLevel))).ToList();
        var challenge = JsonRecord.FromJson<ChallengeLevels>(File.ReadAllText(Path.Combine(folder, "challenge.json")));
        int day = 0;
        foreach (LevelGroup month in challenge.levelsByMonth)
            foreach (Level level in month.Levels)
                if (day++ % 30 == 29)
                    boards.Add(($"challenge day {day}", new SortBoard(level.jsonLevel)));
        return boards;
    }

    static IEnumerable<(string name, SortBoard board, List<(int from, int to)> steps)> Solved(int levelCount)
    {
        string? folder = CatalogueFolder();
        if (folder == null)
        {
            foreach (var shape in shapes.Take(levelCount))
            {
                var (board, answer) = Generated(shape);
                yield return ($"{shape.size}x{shape.tubes}-{shape.empty}e-{shape.colours}c", board, answer.Moves.Select(m => (m.From, m.To)).ToList());
            }
            yield break;
        }
        var classic = JsonRecord.FromJson<GameLevels>(File.ReadAllText(Path.Combine(folder, "classic.json")));
        int count = classic.maxLevelIndex + 1;
        for (int n = 0; n < levelCount; n++)
        {
            int index = (int)((n + 0.5) * count / levelCount);
            Level level = classic.GetLevel(index, 0)!;
            yield return ($"classic-{index + 1:D4}", new SortBoard(level.jsonLevel), ParseSteps(level.steps));
        }
    }

    // The catalogues ship beside the game; QUILLMERE_LEVELS_DIR points elsewhere for a branch without them.
    public static string? CatalogueFolder()
    {
        foreach (string? folder in new[] { Path.Combine(AppContext.BaseDirectory, "assets", "levels"), Environment.GetEnvironmentVariable("QUILLMERE_LEVELS_DIR") })
            if (folder != null && File.Exists(Path.Combine(folder, "classic.json")))
                return folder;
        return null;
    }

    static List<(int from, int to)> ParseSteps(string steps) =>
        steps.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(step => step[1..^1].Split("->"))
            .Select(ends => (int.Parse(ends[0], CultureInfo.InvariantCulture), int.Parse(ends[1], CultureInfo.InvariantCulture)))
            .ToList();

    // The first board of the shape from a fixed seed that the tip's solver can answer; the first answer only,
    // so the positions do not depend on the machine's speed.
    static (SortBoard board, SortBoard answer) Generated((int size, int tubes, int empty, int colours) shape)
    {
        var random = new Random(shape.size * 1000 + shape.tubes);
        while (true)
        {
            SortBoard board = LevelBuilder.BuildRandom(shape.size, shape.tubes, shape.empty, shape.colours, random);
            if (new SolveSortPuzzle2().Solve(board, 0) is SortBoard answer)
                return (board, answer);
        }
    }

    static SortBoard Play(SortBoard board, List<(int from, int to)> steps, double along)
    {
        SortBoard position = board.Clone();
        foreach (var (from, to) in steps.Take((int)(steps.Count * along)))
            position.MoveFromTo(from, to);
        return position.ResetMovements();
    }
}
