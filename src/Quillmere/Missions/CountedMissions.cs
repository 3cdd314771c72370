/*
 * Missions whose progress is a plain number and which ask for no item. Each class gives an id, a
 * description key and a test, IsAffectedByWinning, that decides whether a win counts; where one
 * win can be worth more than 1, it overrides Amount as well. CountedMission saves and loads only
 * the count, so the goal must already be set when an id, which contains it, is read.
 */
using Quillmere.Custom;
using Quillmere.Game;

namespace Quillmere.Missions;

/// <summary>A mission that asks for no item: its saved text is the count alone.</summary>
public abstract class CountedMission : Mission
{
    /// <summary>
    /// Empty, not null, so code that goes through the kinds needs no special case for these
    /// missions.
    /// </summary>
    public override CustomType[] WinWith => [];

    public override string CustomTypeId(CustomType customType) => "";

    public override string Save() => CountText(count);

    public override void Load(string data) => count = ReadCount(data);

    /// <summary>
    /// The ids are built from this text, so another goal means another id: a goal of 3 stars gives
    /// gain_3_stars.
    /// </summary>
    protected string Goal => CountText(goal);
}

/// <summary>New levels won with the first two tubes empty at the end.</summary>
public sealed class MissionFirstTwoTubesEmpty : CountedMission
{
    public override string id => "first_2_tubes_empty_" + Goal + "X";
    public override string descriptionKey => "mission_first_two_tubes_empty";

    /// <summary>
    /// The order matters: the board is read only once FirstWin holds, and the count is checked
    /// before indexing because Boxes[1] does not exist with a single tube.
    /// </summary>
    protected internal override bool IsAffectedByWinning(WinningContext context) =>
        FirstWin(context) && context.sortBoard!.BoxesCount > 1
        && context.sortBoard.Boxes[0].IsEmpty && context.sortBoard.Boxes[1].IsEmpty;
}

/// <summary>New levels won with the last two tubes empty at the end.</summary>
public sealed class MissionLastTwoTubesEmpty : CountedMission
{
    public override string id => "last_2_tubes_empty_" + Goal + "X";
    public override string descriptionKey => "mission_last_two_tubes_empty";

    protected internal override bool IsAffectedByWinning(WinningContext context)
    {
        if (!FirstWin(context) || context.sortBoard!.BoxesCount <= 1)
            return false;
        var boxes = context.sortBoard.Boxes;
        // On a board of exactly two tubes this is the same pair that MissionFirstTwoTubesEmpty
        // checks, so one win can count for both missions.
        return boxes[^1].IsEmpty && boxes[^2].IsEmpty;
    }
}

/// <summary>New stars earned, replays included.</summary>
public sealed class MissionGainStars : CountedMission
{
    public override string id => "gain_" + Goal + "_stars";
    public override string descriptionKey => "mission_gain_stars";
    protected internal override bool IsAffectedByWinning(WinningContext context) => Resolved(context) && context.newStars > 0;
    /// <summary>
    /// A win that brings 2 new stars is worth 2, not 1; one that brings none is already turned away
    /// by the test above.
    /// </summary>
    protected override int Amount(WinningContext context) => context.newStars;
}

/// <summary>Extra tubes added in won levels.</summary>
public sealed class MissionUseExtraTubes : CountedMission
{
    public override string id => Goal + "_extra_tubes";
    public override string descriptionKey => "mission_use_extra_tubes";
    protected internal override bool IsAffectedByWinning(WinningContext context) => Resolved(context) && context.addedBoxes > 0;
    protected override int Amount(WinningContext context) => context.addedBoxes;
}

/// <summary>Tips used in won levels.</summary>
public sealed class MissionUseHints : CountedMission
{
    public override string id => Goal + "_hints_to_use";
    public override string descriptionKey => "mission_hints";
    protected internal override bool IsAffectedByWinning(WinningContext context) => Resolved(context) && context.usedTips > 0;
    protected override int Amount(WinningContext context) => context.usedTips;
}

/// <summary>Undos used in won levels.</summary>
public sealed class MissionUseUndos : CountedMission
{
    public override string id => Goal + "_undos_to_use";
    public override string descriptionKey => "mission_undos";
    protected internal override bool IsAffectedByWinning(WinningContext context) => Resolved(context) && context.usedUndos > 0;
    /// <summary>
    /// Worth the number of undos, not the number of wins: a level won with 7 undos gives 7.
    /// </summary>
    protected override int Amount(WinningContext context) => context.usedUndos;
}

/// <summary>Wildcards used in won levels; the id keeps its stored spelling.</summary>
public sealed class MissionUseWildcards : CountedMission
{
    public override string id => Goal + "_widcards_to_use";
    public override string descriptionKey => "mission_use_wildcards";
    protected internal override bool IsAffectedByWinning(WinningContext context) => Resolved(context) && context.usedWildcards > 0;
    protected override int Amount(WinningContext context) => context.usedWildcards;
}

/// <summary>Daily challenges won.</summary>
public sealed class MissionWinChallenges : CountedMission
{
    public override string id => Goal + "_challenges_to_won";
    public override string descriptionKey => "mission_win_challenges";
    /// <summary>
    /// Leaves Amount to the base class, as the number of wins is what counts here.
    /// </summary>
    protected internal override bool IsAffectedByWinning(WinningContext context) => Resolved(context) && context.gameType == GameType.challenge;
}

/// <summary>New levels won, of either mode.</summary>
public sealed class MissionWinLevels : CountedMission
{
    public override string id => Goal + "_levels_to_won";
    public override string descriptionKey => "mission_win_levels";
    /// <summary>
    /// The game type is not tested, so a first win in a daily challenge can count here and for
    /// MissionWinChallenges.
    /// </summary>
    protected internal override bool IsAffectedByWinning(WinningContext context) => FirstWin(context);
}
