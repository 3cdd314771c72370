/*
 * Passes mission lists to FindProblem, which answers null for a good list or a text naming the
 * problem, and draws from a list through Random. The shipped file goes through the same check, so
 * a bad edit to it fails here.
 */
using Quillmere.Engine.Storage;
using Quillmere.Missions;

namespace Quillmere.Tests.Missions;

/// <summary>The authored lists are checked as a whole, so the daily draw always finds three classes.</summary>
public sealed class MissionListTests
{
    /// <summary>
    /// Every entry gets a goal of 2 and no items, so this helper suits only classes that need no
    /// fixed item.
    /// </summary>
    static MissionsList List(params string[] types) =>
        new() { missions = Array.ConvertAll(types, type => new MissionEntry { type = type, goal = 2 }) };

    [Fact]
    public void The_shipped_lists_pass_their_checks() => Assert.Null(AssetFiles.Read<MissionTiers>(MissionTiers.File).FindProblem());

    /// <summary>
    /// Sharing classes between tiers is allowed while enough remain: two classes shared by easy and
    /// normal pass when hard has its own. In the fourth row normal has only MissionGainStars, and
    /// once easy takes MissionWinLevels nothing is left for hard.
    /// </summary>
    public static TheoryData<MissionTiers, string?> Tiers => new()
    {
        { new() { easy = List("MissionWinLevels"), normal = List("MissionGainStars"), hard = List("MissionUseUndos") }, null },
        { new() { easy = List("MissionWinLevels", "MissionGainStars"), normal = List("MissionGainStars", "MissionWinLevels"), hard = List("MissionUseUndos") }, null },
        { new() { easy = List("MissionWinLevels"), normal = List("MissionWinLevels"), hard = List("MissionUseUndos") }, "normal" },
        { new() { easy = List("MissionWinLevels", "MissionGainStars"), normal = List("MissionGainStars"), hard = List("MissionWinLevels") }, "hard" },
        { new() { easy = List("MissionWinLevels"), normal = List("MissionGainStars", "MissionUseUndos"), hard = List("MissionGainStars", "MissionUseUndos") }, null },
        { new() { easy = List(), normal = List("MissionGainStars"), hard = List("MissionUseUndos") }, "easy.missions is empty" },
        { new() { easy = List("MissionWinLevel"), normal = List("MissionGainStars"), hard = List("MissionUseUndos") }, "not a mission class" },
    };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void Lists_that_leave_a_tier_without_a_class_of_its_own_are_refused(MissionTiers tiers, string? problem)
    {
        // The expected problem is a fragment of the message, so the wording around it may change.
        string? found = tiers.FindProblem();
        if (problem == null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Theory]
    [InlineData("""{"type":"MissionWinLevels","goal":0}""", "goal is 0")]
    [InlineData("""{"type":"MissionWinWithAvatar","goal":1,"avatarId":"nobody"}""", "\"nobody\"")]
    [InlineData("""{"type":"MissionWinWithAvatarAndPieces","goal":1,"avatarId":"av8"}""", "pieces \"\"")]
    [InlineData("""{"type":"MissionUseHints","goal":2,"extraPrize":-5}""", "extraPrize")]
    public void A_bad_entry_is_named(string entry, string problem)
    {
        // In a string opened with two dollar signs only double braces mark a hole, so the single
        // braces stay as JSON.
        var list = JsonRecord.FromJson<MissionsList>($$"""{"missions":[{{entry}}]}""");
        Assert.Contains(problem, list.FindProblem());
    }

    [Fact]
    public void A_draw_among_allowed_missions_finishes_when_none_is_allowed()
    {
        // Both entries are of the same class, so refusing it leaves nothing to draw. Random must
        // then return null and not go on drawing for ever.
        var list = List("MissionWinLevels", "MissionWinLevels");
        Assert.Null(list.Random(mission => mission is not MissionWinLevels));
        Assert.IsType<MissionWinLevels>(list.Random(_ => true));
    }
}
