namespace Quillmere.Levels.Catalogues;

/// <summary>
/// The shape of every classic level after the lessons. Colours climb from 3 to 12 over the catalogue; in
/// every five levels the fourth is hard (a bigger tube, a single empty tube, or two more colours) and the
/// fifth a breather (a small tube or one colour fewer, and the easiest board drawn). Capacity is mostly 4,
/// with 3, 5 and 6 for variety, and now and then a colour fills two tubes.
/// </summary>
static class ClassicPlan
{
    public const int LevelCount = 1000;
    public const int MaxColours = 12;

    // With one empty tube, boards of more colours are almost never solvable.
    const int MaxColoursWithOneSpare = 9;

    public static IReadOnlyList<LevelSlot> Slots(int seed)
    {
        var slots = new List<LevelSlot>();
        int first = LessonLevels.Count;
        for (int index = first; index < LevelCount; index++)
        {
            ulong slotSeed = SlotSeed.For(seed, "classic", index);
            double progress = (index - first) / (double)(LevelCount - 1 - first);
            SlotRole role = ((index - first) % 5) switch { 3 => SlotRole.Hard, 4 => SlotRole.Breather, _ => SlotRole.Steady };
            slots.Add(new LevelSlot(Name(index), ShapeFor(progress, role, slotSeed), role, slotSeed));
        }
        return slots;
    }

    public static string Name(int index) => $"classic level {index + 1}";

    static LevelShape ShapeFor(double progress, SlotRole role, ulong seed)
    {
        double trend = 3 + (MaxColours - 3) * Math.Pow(progress, 0.7);
        int colours = (int)Math.Round(trend + (SlotSeed.Fraction(seed, 1) - 0.5) * 0.9);
        double pick = SlotSeed.Fraction(seed, 2);
        int capacity = 4;
        int empty = 2;
        int extraTubes = 0;
        switch (role)
        {
            case SlotRole.Steady:
                if (pick < 0.08)
                    (capacity, colours) = (3, colours + 1);
                else if (pick < 0.18)
                    (capacity, colours) = (5, colours - 1);
                else if (pick < 0.23 && progress > 0.3)
                    (capacity, colours) = (6, colours - 2);
                if (colours >= 5 && SlotSeed.Fraction(seed, 3) < 0.12)
                    extraTubes = 1;
                break;
            case SlotRole.Hard:
                if (pick < 0.3)
                    capacity = 5;
                else if (pick < 0.45 && progress > 0.2)
                    (capacity, colours) = (6, colours - 1);
                else if (pick < 0.75)
                    (empty, colours) = (1, Math.Min(colours, MaxColoursWithOneSpare));
                else
                    colours += 2;
                break;
            case SlotRole.Breather:
                if (pick < 0.5)
                    capacity = 3;
                else
                    colours -= 1;
                break;
        }
        colours = Math.Clamp(colours, 3, MaxColours);
        return new LevelShape(capacity, colours, colours + extraTubes, empty);
    }
}
