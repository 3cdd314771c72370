using System.Collections.Concurrent;
using Quillmere.Puzzle;

namespace Quillmere.Levels.Catalogues;

/// <summary>
/// Checks the catalogues the game ships: every level's steps replay on the game's own board, one legal move
/// each, ending resolved, as many as minSteps; every classic group holds 25 levels; every challenge month
/// one level per day; no level uses more piece types than the smallest piece set can show; the game's tip
/// answers every level's first move. Each fault names its level.
/// </summary>
static class CatalogueVerifier
{
    /// <summary>Piece sets have at least 14 looks; levels keep two spare so a new set never runs short.</summary>
    public const int MaxPieceTypes = 12;

    readonly record struct LevelToCheck(string Name, Level Level, LevelProof? Proof);

    public static List<string> VerifyClassic(GameLevels catalogue, CatalogueProof? proof)
    {
        var faults = new List<string>();
        if (catalogue.LevelGroups.Length == 0)
            faults.Add("classic: the catalogue has no groups");
        var levelsToCheck = new List<LevelToCheck>();
        int index = 0;
        for (int g = 0; g < catalogue.LevelGroups.Length; g++)
        {
            Level[] levels = catalogue.LevelGroups[g].Levels ?? [];
            if (levels.Length != GameLevels.LevelsPerGroup)
                faults.Add($"classic group {g + 1}: holds {levels.Length} levels, not {GameLevels.LevelsPerGroup}");
            for (int i = 0; i < levels.Length; i++, index++)
                levelsToCheck.Add(new LevelToCheck(ClassicPlan.Name(index), levels[i], ProofAt(proof, g, i)));
        }
        faults.AddRange(VerifyLevels(levelsToCheck));
        VerifyProofShape("classic", catalogue.LevelGroups, proof, faults);
        return faults;
    }

    public static List<string> VerifyChallenge(ChallengeLevels catalogue, CatalogueProof? proof)
    {
        var faults = new List<string>();
        if (catalogue.startMonth is < 1 or > 12)
        {
            faults.Add($"challenge: startMonth {catalogue.startMonth} is not a month");
            return faults;
        }
        var start = new DateTime(catalogue.startYear, catalogue.startMonth, 1);
        int months = catalogue.levelsByMonth.Length;
        var end = start.AddMonths(months);
        if (end <= new DateTime(ChallengePlan.LastYear, 12, 1))
            faults.Add($"challenge: the months end before December {ChallengePlan.LastYear} (last month {end.AddMonths(-1):yyyy-MM})");
        var levelsToCheck = new List<LevelToCheck>();
        for (int k = 0; k < months; k++)
        {
            var month = start.AddMonths(k);
            Level[] levels = catalogue.levelsByMonth[k].Levels ?? [];
            int days = DateTime.DaysInMonth(month.Year, month.Month);
            if (levels.Length != days)
                faults.Add($"challenge {month:yyyy-MM}: holds {levels.Length} levels for {days} days");
            for (int d = 0; d < levels.Length; d++)
                levelsToCheck.Add(new LevelToCheck(ChallengePlan.Name(month.AddDays(d)), levels[d], ProofAt(proof, k, d)));
        }
        faults.AddRange(VerifyLevels(levelsToCheck));
        VerifyProofShape("challenge", catalogue.levelsByMonth, proof, faults);
        return faults;
    }

    // On every core, since the tip's search takes most of the time, and one level at a time per core, as the
    // hard levels sit together at the end; faults stay in catalogue order.
    static List<string> VerifyLevels(List<LevelToCheck> levels) =>
        Partitioner.Create(levels, loadBalance: true).AsParallel().AsOrdered().SelectMany(l => VerifyLevel(l.Name, l.Level, l.Proof)).ToList();

    static List<string> VerifyLevel(string name, Level level, LevelProof? proof)
    {
        var faults = new List<string>();
        SortBoard board;
        try
        {
            board = new SortBoard(level.jsonLevel ?? "");
        }
        catch (Exception e) when (e is InvalidLevelException or System.Text.Json.JsonException)
        {
            faults.Add($"{name}: jsonLevel does not read as a board: {e.Message}");
            return faults;
        }
        int highest = Enumerable.Range(0, board.BoxesCount).SelectMany(board.BoxTypes).DefaultIfEmpty(0).Max();
        if (highest >= MaxPieceTypes)
            faults.Add($"{name}: uses piece type {highest}, but levels may use types 0..{MaxPieceTypes - 1} only");
        if (board.Resolved)
            faults.Add($"{name}: the board is resolved before the first move");
        else if (!StartTip.Answers(board))
            faults.Add($"{name}: the tip finds no answer to the first move within {StartTip.MaxPositions} positions");
        if (!StepText.TryParse(level.steps ?? "", out var moves, out string stepFault))
        {
            faults.Add($"{name}: {stepFault}");
            return faults;
        }
        if (moves.Count != level.minSteps)
            faults.Add($"{name}: steps hold {moves.Count} moves but minSteps is {level.minSteps}");
        string? replayFault = LevelReplay.Play(board, moves);
        if (replayFault != null)
            faults.Add($"{name}: {replayFault}");
        if (proof != null && (proof.lowerBound > level.minSteps || (proof.proven && proof.lowerBound != level.minSteps)))
            faults.Add($"{name}: the proof's floor of {proof.lowerBound} moves does not fit minSteps {level.minSteps}");
        return faults;
    }

    static LevelProof? ProofAt(CatalogueProof? proof, int group, int position) =>
        proof != null && group < proof.groups.Length && position < proof.groups[group].Levels.Length
            ? proof.groups[group].Levels[position]
            : null;

    static void VerifyProofShape(string catalogue, LevelGroup[] groups, CatalogueProof? proof, List<string> faults)
    {
        if (proof == null)
            return;
        bool same = proof.groups.Length == groups.Length
            && proof.groups.Zip(groups).All(p => p.First.Levels.Length == (p.Second.Levels ?? []).Length);
        if (!same)
            faults.Add($"{catalogue}: the proof sidecar does not list the same levels as the catalogue");
    }
}
