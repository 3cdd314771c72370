/*
 * Plans the daily challenge as one LevelSlot per calendar day, in date order. Slots derives a seed
 * from each day's index, takes the role from the weekday, and has ShapeFor turn weekday and seed
 * into a board shape. CatalogueGenerator later cuts the authored list into months by position, so
 * days must stay gapless and ordered.
 */
namespace Quillmere.Levels.Catalogues;

/// <summary>
/// One level per day from January 2024 to December 2027. Difficulty follows the week rather than the
/// calendar, so every month is as fair as the next: a gentle Monday, a rising week, a hard Sunday.
/// </summary>
static class ChallengePlan
{
    public const int StartYear = 2024;
    public const int StartMonth = 1;
    public const int LastYear = 2027;

    /// <summary>
    /// Counts whole years, 4 * 12 = 48 months, which matches Slots only while StartMonth is
    /// January.
    /// </summary>
    public static int MonthCount => (LastYear - StartYear + 1) * 12;

    public static IReadOnlyList<LevelSlot> Slots(int seed)
    {
        var slots = new List<LevelSlot>();
        var day = new DateTime(StartYear, StartMonth, 1);
        for (int index = 0; day.Year <= LastYear; index++, day = day.AddDays(1))
        {
            ulong slotSeed = SlotSeed.For(seed, "challenge", index);
            SlotRole role = day.DayOfWeek switch
            {
                DayOfWeek.Monday => SlotRole.Breather,
                DayOfWeek.Sunday => SlotRole.Hard,
                _ => SlotRole.Steady,
            };
            slots.Add(new LevelSlot(Name(day), ShapeFor(day.DayOfWeek, slotSeed), role, slotSeed));
        }
        return slots;
    }

    /// <summary>
    /// CatalogueVerifier builds its names here too, so a fault names a level just as the generator
    /// does.
    /// </summary>
    public static string Name(DateTime day) => $"challenge {day:yyyy-MM-dd}";

    static LevelShape ShapeFor(DayOfWeek weekday, ulong seed)
    {
        int colours = weekday switch
        {
            DayOfWeek.Monday => 5,
            DayOfWeek.Tuesday or DayOfWeek.Wednesday => 6,
            DayOfWeek.Thursday or DayOfWeek.Friday => 7,
            DayOfWeek.Saturday => 8,
            _ => 9,
        };
        // A fraction from 0 up to 1 shifts the weekday's colours by -1, 0 or 1: 0.5 * 3 floors to
        // 1, giving 0.
        colours += (int)Math.Floor(SlotSeed.Fraction(seed, 1) * 3) - 1;
        double pick = SlotSeed.Fraction(seed, 2);
        int capacity = 4;
        if (pick < 0.1)
            (capacity, colours) = (3, colours + 1);
        else if (pick < 0.2)
            (capacity, colours) = (5, colours - 1);
        // A Monday can fall to 5 - 1 - 1 = 3 colours and is raised to 4; a Sunday reaches at most
        // 9 + 1 + 1 = 11.
        colours = Math.Clamp(colours, 4, ClassicPlan.MaxColours);
        return new LevelShape(capacity, colours, colours, 2);
    }
}
