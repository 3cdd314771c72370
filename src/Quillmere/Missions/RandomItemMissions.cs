/*
 * Builds win missions whose items are drawn anew rather than authored. RandomItemMission does the
 * work: Reset draws the items, Save turns them and the count into one text, and Load reads that
 * text back. The sealed classes only choose which kinds of item take part, and give an id that
 * carries the goal and a description key that does not. Save and Load rely on the same item order,
 * so a mission's kinds and their order are part of its stored format.
 */
using Quillmere.Custom;

namespace Quillmere.Missions;

/// <summary>
/// A mission for items drawn afresh each day: "id::count", or "id::id::count" for two items. A text
/// without its count piece reads as a count of 10.
/// </summary>
public abstract class RandomItemMission(params CustomType[] kinds) : ItemMission(kinds)
{
    const string Separator = "::";
    const int CountWhenMissing = 10;

    public override void Reset()
    {
        // The inherited reset runs first, then each item draws for itself, so a pair mission makes
        // two separate draws.
        base.Reset();
        foreach (var item in Items)
            item.Draw();
    }

    /// <summary>
    /// Ids come first in Items order and the count last: ids "a" and "b" with a count text of "5"
    /// give "a::b::5". An id containing "::" would shift the pieces that Load reads.
    /// </summary>
    public override string Save() => string.Join(Separator, Items.Select(item => item.Id)) + Separator + CountText(count);

    public override void Load(string data)
    {
        string[] pieces = data.Split(Separator);
        // Pieces are matched to items by position; an item with no piece gets an empty id instead
        // of keeping its earlier one.
        for (int i = 0; i < Items.Length; i++)
            Items[i].Id = i < pieces.Length ? pieces[i] : "";
        // The count sits just after the ids, at index Items.Length. With two items, "a::b::5" has
        // three pieces and reads the count from "5", while "a::b" has two and falls back to 10.
        count = pieces.Length > Items.Length ? ReadCount(pieces[Items.Length]) : CountWhenMissing;
    }
}

public sealed class MissionWinWithRandomAvatar() : RandomItemMission(CustomType.Avatar)
{
    public override string id => "win_with_random_avatar_" + Goal + "X";
    public override string descriptionKey => "mission_win_with_avatar";
}

public sealed class MissionWinWithRandomBackground() : RandomItemMission(CustomType.Background)
{
    public override string id => "win_with_random_background_" + Goal + "X";
    public override string descriptionKey => "mission_win_with_background";
}

public sealed class MissionWinWithRandomPieces() : RandomItemMission(CustomType.Pieces)
{
    public override string id => "win_with_random_pieces_" + Goal + "X";
    public override string descriptionKey => "mission_win_with_pieces";
}

public sealed class MissionWinWithRandomTube() : RandomItemMission(CustomType.Tube)
{
    public override string id => "win_with_random_tube_" + Goal + "X";
    public override string descriptionKey => "mission_win_with_tube";
}

// The pair missions join the last word and the goal with no underscore, as their stored ids always have.

public sealed class MissionWinWithRandomAvatarAndBackground() : RandomItemMission(CustomType.Avatar, CustomType.Background)
{
    /// <summary>
    /// A Goal of 3 ends this id in "background3X", where the single-item missions end in "_3X".
    /// </summary>
    public override string id => "win_with_random_avatar_and_background" + Goal + "X";
    public override string descriptionKey => "mission_win_with_avatar_and_background";
}

public sealed class MissionWinWithRandomAvatarAndPieces() : RandomItemMission(CustomType.Avatar, CustomType.Pieces)
{
    public override string id => "win_with_random_avatar_and_pieces" + Goal + "X";
    public override string descriptionKey => "mission_win_with_avatar_and_pieces";
}

public sealed class MissionWinWithRandomAvatarAndTube() : RandomItemMission(CustomType.Avatar, CustomType.Tube)
{
    public override string id => "win_with_random_avatar_and_tube" + Goal + "X";
    public override string descriptionKey => "mission_win_with_avatar_and_tube";
}

public sealed class MissionWinWithRandomBackgroundAndPieces() : RandomItemMission(CustomType.Background, CustomType.Pieces)
{
    public override string id => "win_with_random_background_and_pieces" + Goal + "X";
    public override string descriptionKey => "mission_win_with_background_and_pieces";
}

/// <summary>
/// Tube comes before background here, and swapping the two kinds would load already stored ids into
/// the wrong items.
/// </summary>
public sealed class MissionWinWithRandomTubeAndBackground() : RandomItemMission(CustomType.Tube, CustomType.Background)
{
    public override string id => "win_with_random_tube_and_background" + Goal + "X";
    public override string descriptionKey => "mission_win_with_tube_and_background";
}

public sealed class MissionWinWithRandomTubeAndPieces() : RandomItemMission(CustomType.Tube, CustomType.Pieces)
{
    public override string id => "win_with_random_tube_and_pieces" + Goal + "X";
    public override string descriptionKey => "mission_win_with_tube_and_pieces";
}
