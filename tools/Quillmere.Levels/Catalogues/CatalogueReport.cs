/*
 * Prints both catalogues as text tables, then totals, difficulty bands and the levels not proven
 * optimal. Write turns each group or month into Row lists through Rows, which measures the board
 * itself and pairs it with its proof by position. The tables use those lists group by group; the
 * summary flattens them, so the bands and weekdays rest on catalogue order. Numbers are formatted
 * with the invariant culture, so the output does not vary with the machine's settings.
 */
using System.Globalization;
using Quillmere.Puzzle;

namespace Quillmere.Levels.Catalogues;

/// <summary>
/// A table per classic group and per challenge month (tubes, capacity, colours, empty tubes, minSteps and how
/// many minSteps are proven optimal), then a summary with minSteps by difficulty band.
/// </summary>
static class CatalogueReport
{
    /// <summary>
    /// Proven has three states: true, false for a best-found count, and null when no proof record
    /// matches the level.
    /// </summary>
    sealed record Row(string Name, LevelShape Shape, int MinSteps, bool? Proven);

    /// <summary>
    /// First and Last are zero-based and inclusive positions in the flattened catalogue, so "levels
    /// 7-100" is 6 to 99, or 94 rows. Bands past the end of a short catalogue come out empty and
    /// print nothing.
    /// </summary>
    static readonly (string Name, int First, int Last)[] classicBands =
    [
        ("lessons 1-6", 0, 5),
        ("levels 7-100", 6, 99),
        ("levels 101-250", 100, 249),
        ("levels 251-500", 250, 499),
        ("levels 501-750", 500, 749),
        ("levels 751-1000", 750, 999),
    ];

    public static void Write(TextWriter output, GameLevels classic, CatalogueProof? classicProof, ChallengeLevels challenge, CatalogueProof? challengeProof)
    {
        var classicGroups = classic.LevelGroups.Select((g, k) => Rows(g, classicProof, k)).ToList();
        output.WriteLine("Classic catalogue");
        WriteTable(output, "group", classicGroups.Select((rows, k) => ((k + 1).ToString(CultureInfo.InvariantCulture), rows)));

        // The clamp keeps a month outside 1 to 12 from throwing here, so the report can still be
        // printed; CatalogueVerifier reports such a month as a fault.
        var start = new DateTime(challenge.startYear, Math.Clamp(challenge.startMonth, 1, 12), 1);
        var challengeMonths = challenge.levelsByMonth.Select((g, k) => Rows(g, challengeProof, k)).ToList();
        output.WriteLine();
        output.WriteLine("Challenge catalogue");
        WriteTable(output, "month", challengeMonths.Select((rows, k) => (start.AddMonths(k).ToString("yyyy-MM", CultureInfo.InvariantCulture), rows)));

        var classicRows = classicGroups.SelectMany(r => r).ToList();
        var challengeRows = challengeMonths.SelectMany(r => r).ToList();
        output.WriteLine();
        output.WriteLine("Summary");
        WriteTotal(output, "classic", classicRows);
        WriteTotal(output, "challenge", challengeRows);
        WriteTotal(output, "all", classicRows.Concat(challengeRows).ToList());
        output.WriteLine();
        output.WriteLine("minSteps by difficulty band");
        foreach (var (name, first, last) in classicBands)
            WriteBand(output, "classic " + name, classicRows.Skip(first).Take(last - first + 1).ToList());
        // Dates come from the flat position alone: with 31 levels in a January start month,
        // position 31 is 1 February. A month with too few or too many levels would shift the
        // weekday of every later row.
        var days = challengeRows.Select((row, d) => (row, day: start.AddDays(d).DayOfWeek)).ToList();
        // Listed by hand because the DayOfWeek enum starts at Sunday.
        foreach (DayOfWeek weekday in new[] { DayOfWeek.Monday, DayOfWeek.Tuesday, DayOfWeek.Wednesday, DayOfWeek.Thursday, DayOfWeek.Friday, DayOfWeek.Saturday, DayOfWeek.Sunday })
            WriteBand(output, "challenge " + weekday + "s", days.Where(d => d.day == weekday).Select(d => d.row).ToList());
        // Comparing with false leaves out rows whose Proven is null; WriteTotal counts those
        // separately.
        var unproven = classicRows.Concat(challengeRows).Where(r => r.Proven == false).ToList();
        output.WriteLine();
        output.WriteLine(unproven.Count == 0 ? "Every minSteps with a proof record is proven optimal." : "Best found, not proven optimal:");
        foreach (var row in unproven)
            output.WriteLine($"  {row.Name}: {row.MinSteps} moves");
    }

    static List<Row> Rows(LevelGroup group, CatalogueProof? proof, int groupIndex) =>
        (group.Levels ?? []).Select((level, i) =>
        {
            var shape = LevelShape.Of(new SortBoard(level.jsonLevel));
            // A missing sidecar, or one with fewer groups or levels than the catalogue, gives null
            // instead of an index error.
            LevelProof? levelProof = proof != null && groupIndex < proof.groups.Length && i < proof.groups[groupIndex].Levels.Length
                ? proof.groups[groupIndex].Levels[i]
                : null;
            return new Row($"{groupIndex + 1}.{i + 1}", shape, level.minSteps, levelProof?.proven);
        }).ToList();

    static void WriteTable(TextWriter output, string label, IEnumerable<(string Key, List<Row> Rows)> groups)
    {
        output.WriteLine($"{label,-8} {"levels",6} {"tubes",7} {"capacity",9} {"colours",8} {"empty",6} {"minSteps",9} {"mean",6} {"proven",7}");
        foreach (var (key, rows) in groups)
        {
            // Min, Max and Average throw on an empty list, so an empty group gets a short line
            // with its zero count.
            if (rows.Count == 0)
            {
                output.WriteLine($"{key,-8} {0,6}");
                continue;
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{key,-8} {rows.Count,6} {Span(rows, r => r.Shape.Tubes),7} {Distinct(rows, r => r.Shape.Capacity),9} {Span(rows, r => r.Shape.Colours),8} {Span(rows, r => r.Shape.EmptyTubes),6} {Span(rows, r => r.MinSteps),9} {rows.Average(r => r.MinSteps),6:F1} {Proven(rows),7}"));
        }
    }

    static void WriteTotal(TextWriter output, string name, List<Row> rows)
    {
        int proven = rows.Count(r => r.Proven == true);
        // Multiplying by 100.0 first avoids integer division: 3 of 8 gives 37.5. The zero case
        // avoids printing NaN.
        double share = rows.Count == 0 ? 0 : 100.0 * proven / rows.Count;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name,-10} {rows.Count,5} levels, {proven,5} proven optimal ({share:F1}%), {rows.Count(r => r.Proven == null)} without a proof record"));
    }

    static void WriteBand(TextWriter output, string name, List<Row> rows)
    {
        if (rows.Count == 0)
            return;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-24} minSteps {Span(rows, r => r.MinSteps),7}  mean {rows.Average(r => r.MinSteps),5:F1}  colours {Span(rows, r => r.Shape.Colours),5}  proven {Proven(rows)}"));
    }

    /// <summary>
    /// Needs at least one row; callers deal with empty lists first. Values 4, 6, 7 give "4-7", and
    /// equal values give a single number.
    /// </summary>
    static string Span(List<Row> rows, Func<Row, int> value)
    {
        int min = rows.Min(value), max = rows.Max(value);
        return min == max ? $"{min}" : $"{min}-{max}";
    }

    static string Distinct(List<Row> rows, Func<Row, int> value) => string.Join(",", rows.Select(value).Distinct().Order());

    /// <summary>
    /// Rows without a proof record still count in the total, so 20 proven, 3 unproven and 2 unknown
    /// read 20/25.
    /// </summary>
    static string Proven(List<Row> rows) => $"{rows.Count(r => r.Proven == true)}/{rows.Count}";
}
