/*
 * Missions won by playing with particular items. Each class passes its item kinds to the
 * constructor; ItemMission builds the items from them and counts a new win only if all are in use.
 * Loading restores the count alone and leaves the items as they were authored.
 */
using Quillmere.Custom;

namespace Quillmere.Missions;

/// <summary>A mission for authored items: its id names them, its saved text is the count alone.</summary>
public abstract class FixedItemMission(params CustomType[] kinds) : ItemMission(kinds)
{
    public override string Save() => CountText(count);

    public override void Load(string data) => count = ReadCount(data);

    /// <summary>
    /// The kind must be one the class passed to its constructor; for another, Item finds nothing
    /// and reading Id throws.
    /// </summary>
    protected string IdOf(CustomType kind) => Item(kind).Id;
}

/// <summary>
/// An avatar with the id fox and a goal of 5 give win_with_avatar_fox_5X.
/// </summary>
public sealed class MissionWinWithAvatar() : FixedItemMission(CustomType.Avatar)
{
    public override string id => "win_with_avatar_" + IdOf(CustomType.Avatar) + "_" + Goal + "X";
    public override string descriptionKey => "mission_win_with_avatar";
}

public sealed class MissionWinWithBackground() : FixedItemMission(CustomType.Background)
{
    public override string id => "win_with_background_" + IdOf(CustomType.Background) + "_" + Goal + "X";
    public override string descriptionKey => "mission_win_with_background";
}

public sealed class MissionWinWithPieces() : FixedItemMission(CustomType.Pieces)
{
    public override string id => "win_with_pieces_" + IdOf(CustomType.Pieces) + "_" + Goal + "X";
    public override string descriptionKey => "mission_win_with_pieces";
}

public sealed class MissionWinWithTube() : FixedItemMission(CustomType.Tube)
{
    public override string id => "win_with_tube_" + IdOf(CustomType.Tube) + "_" + Goal + "X";
    public override string descriptionKey => "mission_win_with_tube";
}

/// <summary>
/// Having two items, it gets its pictures as avatar and pieces parameters instead of the plain
/// sprite_name.
/// </summary>
public sealed class MissionWinWithAvatarAndPieces() : FixedItemMission(CustomType.Avatar, CustomType.Pieces)
{
    public override string id =>
        "win_with_avatar_" + IdOf(CustomType.Avatar) + "_and_pieces_" + IdOf(CustomType.Pieces) + "_" + Goal + "X";
    public override string descriptionKey => "mission_win_with_avatar_and_pieces";
}
