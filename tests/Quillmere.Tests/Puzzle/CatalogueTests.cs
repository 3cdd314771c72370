/*
 * Checks how levels are looked up in the two catalogues: GameLevels by a running index over its
 * groups, ChallengeLevels by year, month and day. The made-up levels carry a label of group name
 * and position, such as g1:0, so an assertion shows which level was found. Indexes and months
 * outside a catalogue give null or -1 instead of throwing, while days are held within the month's
 * group.
 */
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

public class CatalogueTests
{
    // Each level's steps text carries its place in the catalogue, so a lookup can be checked by it.
    static LevelGroup Group(string name, int count) => new()
    {
        Levels = Enumerable.Range(0, count).Select(i => new Level { steps = $"{name}:{i}" }).ToArray(),
    };

    static GameLevels Classic(params int[] groupLengths) => new()
    {
        LevelGroups = groupLengths.Select((length, g) => Group($"g{g}", length)).ToArray(),
    };

    /// <summary>
    /// The index counts from the start of the catalogue even when a later start group is given: 25
    /// from group 1 is g1:0, and 10 from group 1 is null because it lies before that group. With
    /// two groups of 25, index 50 and start group 2 are past the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "g0:0")]
    [InlineData(24, 0, "g0:24")]
    [InlineData(25, 0, "g1:0")]
    [InlineData(25, 1, "g1:0")]
    [InlineData(49, 1, "g1:24")]
    [InlineData(50, 0, null)]
    [InlineData(10, 2, null)]
    [InlineData(10, 1, null)]
    [InlineData(-1, 0, null)]
    public void Classic_levels_are_found_by_index_from_any_start_group(int index, int startGroup, string? expected)
    {
        GameLevels levels = Classic(25, 25);
        Assert.Equal(expected, levels.GetLevel(index, startGroup)?.steps);
    }

    [Fact]
    public void Group_arithmetic_counts_full_groups()
    {
        GameLevels levels = Classic(25, 25);

        Assert.Equal(49, levels.maxLevelIndex);
        Assert.Equal(1, levels.lastIndex);
        Assert.Equal(0, levels.GetGroupIndex(24));
        Assert.Equal(1, levels.GetGroupIndex(25));
        Assert.Equal(-1, levels.GetGroupIndex(50));
    }

    [Fact]
    public void Short_groups_are_counted_by_their_real_length_after_the_start_group()
    {
        GameLevels levels = Classic(20, 25);

        // From group 0 the real length of 20 counts, so index 20 opens g1. Starting at group 1
        // counts the skipped group as a full 25, so the same level answers to index 25.
        // GetGroupIndex goes by real lengths: 20 + 25 = 45 is the first index past the end.
        Assert.Equal("g1:0", levels.GetLevel(20, 0)?.steps);
        Assert.Equal("g1:0", levels.GetLevel(25, 1)?.steps);
        Assert.Equal(1, levels.GetGroupIndex(20));
        Assert.Equal(-1, levels.GetGroupIndex(45));
    }

    /// <summary>
    /// With the default start the position is (year - 2024) * 12 + month - 1: March 2025 gives 12 +
    /// 2 = 14. January 2026 gives 24, past the last of 24 groups, and December 2023 gives -1, so
    /// both return null.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, "m0:0")]
    [InlineData(2025, 3, "m14:0")]
    [InlineData(2025, 12, "m23:0")]
    [InlineData(2026, 1, null)]
    [InlineData(2023, 12, null)]
    public void Challenge_months_count_from_the_start_month(int year, int month, string? expected)
    {
        var challenge = new ChallengeLevels
        {
            levelsByMonth = Enumerable.Range(0, 24).Select(k => Group($"m{k}", 30)).ToArray(),
        };

        Assert.Equal(expected, challenge.GetLevelsOfMonth(year, month)?.Levels[0].steps);
        Assert.Equal(expected, challenge.GetLevelsOfMonth(new DateTime(year, month, 5))?.Levels[0].steps);
    }

    [Fact]
    public void A_catalogue_may_start_in_another_month()
    {
        var challenge = new ChallengeLevels { startYear = 2025, startMonth = 11, levelsByMonth = [Group("nov", 30), Group("dec", 31), Group("jan", 31)] };

        // January 2026 is two months after November 2025, so it takes the third group across the
        // change of year; October 2025 lies one month before the start.
        Assert.Equal("jan:0", challenge.GetLevelsOfMonth(2026, 1)?.Levels[0].steps);
        Assert.Null(challenge.GetLevelsOfMonth(2025, 10));
        Assert.Equal(2025, challenge.StartYear);
    }

    /// <summary>
    /// Day 1 maps to position 0, and positions are held between 0 and 29 here: day 31 takes m0:29
    /// and day -3 takes m0:0.
    /// </summary>
    [Theory]
    [InlineData(1, "m0:0")]
    [InlineData(15, "m0:14")]
    [InlineData(30, "m0:29")]
    [InlineData(31, "m0:29")]
    [InlineData(0, "m0:0")]
    [InlineData(-3, "m0:0")]
    public void Days_outside_the_month_group_take_its_first_or_last_level(int day, string expected)
    {
        var challenge = new ChallengeLevels { levelsByMonth = [Group("m0", 30)] };

        Assert.Equal(expected, challenge.GetLevelOfDay(2024, 1, day)?.steps);
    }

    [Fact]
    public void A_month_without_levels_gives_no_level()
    {
        var challenge = new ChallengeLevels { levelsByMonth = [Group("m0", 0)] };

        // An empty group has no first or last level to fall back on, so the answer is null;
        // February lies outside this one-month catalogue.
        Assert.Null(challenge.GetLevelOfDay(2024, 1, 1));
        Assert.Null(challenge.GetLevelOfDay(new DateTime(2024, 2, 1)));
    }
}
