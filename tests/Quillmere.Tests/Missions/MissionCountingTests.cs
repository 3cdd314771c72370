/*
 * Builds a WinningContext by hand, passes it to a newly built mission through Upddate and compares
 * the mission's Count. Win describes a first classic win on a resolved board unless told
 * otherwise, so each row names only what matters to it. CountAfter builds and updates one mission
 * per call, so no count carries over between rows.
 */
using Quillmere.Custom;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Missions;

/// <summary>Which wins move which missions, and by how much.</summary>
public sealed class MissionCountingTests
{
    /// <summary>
    /// In this default board the full tube stands between two empty ones, so neither the first two
    /// nor the last two tubes are both empty.
    /// </summary>
    const string ResolvedMiddle = """{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[]},{"types":[0,0]},{"types":[]}]}""";
    const string FirstTwoEmpty = """{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[]},{"types":[]},{"types":[0,0]}]}""";
    /// <summary>
    /// Only one of the three tubes is listed. The other two must be read as empty, since this board
    /// is expected to count for the last two tubes.
    /// </summary>
    const string LastTwoEmpty = """{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[0,0]}]}""";
    /// <summary>
    /// With a single tube there is no pair to look at, and both empty-tube missions must count 0
    /// instead of reaching past the end.
    /// </summary>
    const string OneTube = """{"boxSize":2,"boxesAmount":1,"boxes":[]}""";
    /// <summary>
    /// Each tube mixes types 0 and 1, so the board is not sorted and the win must move nothing.
    /// </summary>
    const string Unresolved = """{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""";

    /// <summary>
    /// A starsBefore of 0 makes the win a first one and anything higher makes it a replay. The
    /// newStars are those gained on top, so 2 before and 1 new is a replay that still earns one
    /// star.
    /// </summary>
    static WinningContext Win(string board = ResolvedMiddle, int starsBefore = 0, int newStars = 0, GameType mode = GameType.classic,
        int undos = 0, int tips = 0, int wildcards = 0, int tubes = 0, string avatar = "default", string pieces = "default")
    {
        var context = new WinningContext();
        context.SetSortBoard(new SortBoard(board));
        context.SetStarsBeforeWin(starsBefore);
        context.AddNewStars(newStars);
        context.SetGameType(mode);
        context.AddUsedUndos(undos);
        context.AddUsedTips(tips);
        context.AddUsedWildcards(wildcards);
        context.AddAddedBoxes(tubes);
        // GetById takes the default id as its fallback, so a mistyped avatar in a row would
        // quietly test the default look.
        context.SetAvatar(CustomCatalogue.Avatars.GetById(avatar, CustomData.DefaultId));
        context.SetBox(CustomCatalogue.Tubes.GetById("default", CustomData.DefaultId));
        context.SetBackgroud(CustomCatalogue.Backgrounds.GetById("default", CustomData.DefaultId));
        context.SetPiecesSet(CustomCatalogue.Pieces.GetById(pieces, CustomData.DefaultId));
        return context;
    }

    /// <summary>
    /// The goal of 99 lies far above any amount used in the rows, so completion never stops the
    /// count.
    /// </summary>
    static int CountAfter(string type, WinningContext context, int goal = 99)
    {
        var mission = new MissionEntry { type = type, goal = goal, avatarId = "av8", piecesId = "fruits" }.Build();
        // A random mission needs known items before the win can match them. The text is written
        // for a pair, but the single-avatar mission gets it too and must still start from 0, as
        // its row expects 1.
        if (mission is RandomItemMission)
            mission.Load("av8::fruits::0");
        mission.Upddate(context);
        return mission.Count;
    }

    public static TheoryData<string, WinningContext, int> Wins => new()
    {
        // first wins and replays
        { "MissionWinLevels", Win(), 1 },
        { "MissionWinLevels", Win(starsBefore: 2, newStars: 1), 0 },
        { "MissionGainStars", Win(starsBefore: 2, newStars: 1), 1 },
        { "MissionGainStars", Win(newStars: 3), 3 },
        { "MissionWinWithAvatar", Win(avatar: "av8"), 1 },
        { "MissionWinWithAvatar", Win(starsBefore: 1, avatar: "av8"), 0 },
        { "MissionWinWithAvatar", Win(avatar: "av9"), 0 },
        { "MissionWinWithAvatarAndPieces", Win(avatar: "av8", pieces: "fruits"), 1 },
        { "MissionWinWithAvatarAndPieces", Win(avatar: "av8"), 0 },
        { "MissionWinWithRandomAvatarAndPieces", Win(avatar: "av8", pieces: "fruits"), 1 },
        { "MissionWinWithRandomAvatarAndPieces", Win(starsBefore: 3, avatar: "av8", pieces: "fruits"), 0 },
        // a replay still counts its power-ups
        { "MissionUseUndos", Win(starsBefore: 3, undos: 2), 2 },
        // only a resolved board counts
        { "MissionWinLevels", Win(board: Unresolved), 0 },
        { "MissionGainStars", Win(board: Unresolved, newStars: 3), 0 },
        { "MissionUseHints", Win(board: Unresolved, tips: 2), 0 },
        // a challenge win reaches the missions as a first win
        { "MissionWinChallenges", Win(mode: GameType.challenge), 1 },
        { "MissionWinChallenges", Win(), 0 },
        { "MissionWinLevels", Win(mode: GameType.challenge), 1 },
        { "MissionWinWithRandomAvatar", Win(mode: GameType.challenge, avatar: "av8"), 1 },
        // the empty tubes
        { "MissionFirstTwoTubesEmpty", Win(board: FirstTwoEmpty), 1 },
        { "MissionFirstTwoTubesEmpty", Win(board: LastTwoEmpty), 0 },
        { "MissionFirstTwoTubesEmpty", Win(board: FirstTwoEmpty, starsBefore: 1), 0 },
        { "MissionLastTwoTubesEmpty", Win(board: LastTwoEmpty), 1 },
        { "MissionLastTwoTubesEmpty", Win(board: FirstTwoEmpty), 0 },
        { "MissionFirstTwoTubesEmpty", Win(board: OneTube), 0 },
        { "MissionLastTwoTubesEmpty", Win(board: OneTube), 0 },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_win_moves_the_missions_it_should(string type, WinningContext context, int count) =>
        Assert.Equal(count, CountAfter(type, context));

    public static TheoryData<string> PowerUpMissions => ["MissionUseUndos", "MissionUseHints", "MissionUseWildcards", "MissionUseExtraTubes"];

    [Theory]
    [MemberData(nameof(PowerUpMissions))]
    public void Each_power_up_mission_counts_its_own_power_up_only(string type)
    {
        // The number is the mission's place in the loop below: 0 undos, 1 tips, 2 wildcards, 3
        // tubes.
        var own = new Dictionary<string, int> { ["MissionUseUndos"] = 0, ["MissionUseHints"] = 1, ["MissionUseWildcards"] = 2, ["MissionUseExtraTubes"] = 3 }[type];
        for (int powerUp = 0; powerUp < 4; powerUp++)
        {
            // The amounts 2, 3, 4 and 5 all differ. For MissionUseHints the loop expects 0, 3, 0,
            // 0, so both a wrong kind and a count of 1 per win would show.
            int amount = powerUp + 2;
            var context = Win(undos: powerUp == 0 ? amount : 0, tips: powerUp == 1 ? amount : 0,
                wildcards: powerUp == 2 ? amount : 0, tubes: powerUp == 3 ? amount : 0);
            Assert.Equal(powerUp == own ? amount : 0, CountAfter(type, context));
        }
    }

    [Fact]
    public void A_completed_mission_counts_no_further_and_its_completion_stays_at_1()
    {
        var mission = new MissionEntry { type = "MissionUseUndos", goal = 3 }.Build();
        mission.Upddate(Win(undos: 5));
        mission.Upddate(Win(undos: 5));

        // The first win takes the count from 0 to 5 without cutting it to the goal of 3; the
        // second adds nothing, or it would read 10. Completion is held at 1 although 5 of 3 is
        // more.
        Assert.Equal(5, mission.Count);
        Assert.True(mission.isAchieved);
        Assert.Equal(1f, mission.completion);
        Assert.False(mission.HasProgression(Win(undos: 1)));
    }
}
