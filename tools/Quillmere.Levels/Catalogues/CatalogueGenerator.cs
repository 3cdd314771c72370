using Quillmere.Puzzle;

namespace Quillmere.Levels.Catalogues;

/// <summary>
/// Authors both catalogues from one seed. Every slot is filled on its own random stream by the thread that
/// happens to take it, so the result depends on the seed and the budget only, never on thread timing.
/// </summary>
sealed class CatalogueGenerator(int seed, long expansionBudget)
{
    readonly IReadOnlyList<LevelSlot> classicSlots = ClassicPlan.Slots(seed);
    readonly IReadOnlyList<LevelSlot> challengeSlots = ChallengePlan.Slots(seed);

    /// <summary>How many levels <see cref="Generate"/> draws and solves, for a progress bar.</summary>
    public int SlotCount => classicSlots.Count + challengeSlots.Count;

    /// <summary>Authors both catalogues; <paramref name="slotDone"/> is called, from any thread, after each slot.</summary>
    public GeneratedCatalogues Generate(Action slotDone)
    {
        var lessons = AuthorLessons();
        var slots = classicSlots.Concat(challengeSlots).ToArray();
        var authored = new AuthoredLevel[slots.Length];
        Parallel.For(0, slots.Length, () => new LevelAuthor(expansionBudget), (i, _, author) =>
        {
            authored[i] = author.Author(slots[i]);
            slotDone();
            return author;
        }, _ => { });

        var classic = lessons.Concat(authored.Take(classicSlots.Count)).ToList();
        var challenge = authored.Skip(classicSlots.Count).ToList();
        var months = SplitByMonth(challenge);
        return new GeneratedCatalogues(
            new GameLevels { LevelGroups = classic.Chunk(GameLevels.LevelsPerGroup).Select(Group).ToArray() },
            Proof(classic.Chunk(GameLevels.LevelsPerGroup)),
            new ChallengeLevels { startYear = ChallengePlan.StartYear, startMonth = ChallengePlan.StartMonth, levelsByMonth = months.Select(Group).ToArray() },
            Proof(months));
    }

    List<AuthoredLevel> AuthorLessons()
    {
        var author = new LevelAuthor(expansionBudget);
        return LessonLevels.Boards.Select((json, index) => author.Author(ClassicPlan.Name(index), new SortBoard(json))).ToList();
    }

    static List<AuthoredLevel[]> SplitByMonth(List<AuthoredLevel> days)
    {
        var months = new List<AuthoredLevel[]>();
        int next = 0;
        for (int k = 0; k < ChallengePlan.MonthCount; k++)
        {
            var month = new DateTime(ChallengePlan.StartYear, ChallengePlan.StartMonth, 1).AddMonths(k);
            int length = DateTime.DaysInMonth(month.Year, month.Month);
            months.Add(days.GetRange(next, length).ToArray());
            next += length;
        }
        return months;
    }

    static LevelGroup Group(AuthoredLevel[] levels) => new() { Levels = levels.Select(l => l.Level).ToArray() };

    CatalogueProof Proof(IEnumerable<AuthoredLevel[]> groups) => new()
    {
        seed = seed,
        budget = expansionBudget,
        groups = groups.Select(g => new ProofGroup { Levels = g.Select(l => l.Proof).ToArray() }).ToArray(),
    };
}
