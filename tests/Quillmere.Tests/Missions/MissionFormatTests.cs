/*
 * Builds missions from MissionEntry values and compares their ids, saved texts and display
 * parameters with literal strings. Load reads a saved text and Save writes one. A mission without
 * random items saves just its count, while a random one saves its item ids and then the count,
 * joined by "::". The expected strings are written out in full, so any change to the format shows
 * as a failure.
 */
using Quillmere.Custom;
using Quillmere.Missions;

namespace Quillmere.Tests.Missions;

/// <summary>The ids and saved texts of the mission classes are the stored format: they must read back exactly.</summary>
public sealed class MissionFormatTests
{
    /// <summary>
    /// Items left out are passed as empty strings, which is how missions without fixed items are
    /// built here.
    /// </summary>
    static Mission Build(string type, int goal, string avatar = "", string tube = "", string background = "", string pieces = "") =>
        new MissionEntry { type = type, goal = goal, avatarId = avatar, tubeId = tube, backgroundId = background, piecesId = pieces }.Build();

    /// <summary>
    /// The ids must match character by character. Those of random pairs run the goal straight on,
    /// as in pieces5X, while those of single random items put an underscore before it, as in
    /// pieces_3X.
    /// </summary>
    [Theory]
    [InlineData("MissionFirstTwoTubesEmpty", 1, "first_2_tubes_empty_1X")]
    [InlineData("MissionLastTwoTubesEmpty", 2, "last_2_tubes_empty_2X")]
    [InlineData("MissionGainStars", 10, "gain_10_stars")]
    [InlineData("MissionUseExtraTubes", 1, "1_extra_tubes")]
    [InlineData("MissionUseHints", 3, "3_hints_to_use")]
    [InlineData("MissionUseUndos", 3, "3_undos_to_use")]
    [InlineData("MissionUseWildcards", 2, "2_widcards_to_use")]
    [InlineData("MissionWinChallenges", 1, "1_challenges_to_won")]
    [InlineData("MissionWinLevels", 3, "3_levels_to_won")]
    [InlineData("MissionWinWithRandomAvatar", 3, "win_with_random_avatar_3X")]
    [InlineData("MissionWinWithRandomBackground", 3, "win_with_random_background_3X")]
    [InlineData("MissionWinWithRandomPieces", 3, "win_with_random_pieces_3X")]
    [InlineData("MissionWinWithRandomTube", 3, "win_with_random_tube_3X")]
    [InlineData("MissionWinWithRandomAvatarAndBackground", 5, "win_with_random_avatar_and_background5X")]
    [InlineData("MissionWinWithRandomAvatarAndPieces", 5, "win_with_random_avatar_and_pieces5X")]
    [InlineData("MissionWinWithRandomAvatarAndTube", 5, "win_with_random_avatar_and_tube5X")]
    [InlineData("MissionWinWithRandomBackgroundAndPieces", 5, "win_with_random_background_and_pieces5X")]
    [InlineData("MissionWinWithRandomTubeAndBackground", 5, "win_with_random_tube_and_background5X")]
    [InlineData("MissionWinWithRandomTubeAndPieces", 5, "win_with_random_tube_and_pieces5X")]
    public void Ids_of_the_missions_without_fixed_items(string type, int goal, string id) =>
        Assert.Equal(id, Build(type, goal).id);

    /// <summary>
    /// Item ids come before the goal, so the same class with another avatar has another id.
    /// </summary>
    [Theory]
    [InlineData("MissionWinWithAvatar", "av8", "", "", "", "win_with_avatar_av8_3X")]
    [InlineData("MissionWinWithBackground", "", "", "skin9", "", "win_with_background_skin9_3X")]
    [InlineData("MissionWinWithPieces", "", "", "", "fruits", "win_with_pieces_fruits_3X")]
    [InlineData("MissionWinWithTube", "", "amber", "", "", "win_with_tube_amber_3X")]
    [InlineData("MissionWinWithAvatarAndPieces", "av8", "", "", "gems", "win_with_avatar_av8_and_pieces_gems_3X")]
    public void Ids_of_the_missions_of_fixed_items_name_the_items(string type, string avatar, string tube, string background, string pieces, string id)
    {
        var mission = Build(type, 3, avatar, tube, background, pieces);
        Assert.Equal(id, mission.id);
        // The items are already in the id, so the saved text holds the count alone.
        mission.Load("2");
        Assert.Equal("2", mission.Save());
    }

    /// <summary>
    /// A count that is missing reads as 10, even with the goal of 5 used here, while one that is
    /// present but not a number, such as x, reads as 0. A pair saved as av8 alone gets an empty
    /// second item, which is written back as av8::::10 with nothing between the two separators.
    /// </summary>
    [Theory]
    [InlineData("MissionWinWithRandomBackground", "skin9::2", "skin9", "", 2, "skin9::2")]
    [InlineData("MissionWinWithRandomBackground", "skin9", "skin9", "", 10, "skin9::10")]
    [InlineData("MissionWinWithRandomBackground", "", "", "", 10, "::10")]
    [InlineData("MissionWinWithRandomAvatarAndPieces", "av8::default::2", "av8", "default", 2, "av8::default::2")]
    [InlineData("MissionWinWithRandomAvatarAndPieces", "av8", "av8", "", 10, "av8::::10")]
    [InlineData("MissionWinWithRandomTubeAndBackground", "amber::skin3::x", "amber", "skin3", 0, "amber::skin3::0")]
    public void Saved_texts_of_random_items_restore_items_and_count(string type, string saved, string first, string second, int count, string savedAgain)
    {
        var mission = (RandomItemMission)Build(type, 5);
        mission.Load(saved);
        Assert.Equal(first, mission.Items[0].Id);
        // A mission of one item has no second entry, so the second column is left unchecked for
        // it.
        if (mission.Items.Length > 1)
            Assert.Equal(second, mission.Items[1].Id);
        Assert.Equal(count, mission.Count);
        Assert.Equal(savedAgain, mission.Save());
    }

    /// <summary>
    /// Here an empty text gives 0, unlike the random missions, where a missing count gives 10.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("", 0)]
    [InlineData("seven", 0)]
    public void A_count_that_is_not_a_number_reads_as_0(string saved, int count)
    {
        var mission = Build("MissionGainStars", 10);
        mission.Load(saved);
        Assert.Equal(count, mission.Count);
    }

    [Fact]
    public void A_random_item_missing_from_its_catalogue_shows_the_default_picture_and_keeps_its_id()
    {
        var mission = (RandomItemMission)Build("MissionWinWithRandomAvatar", 3);
        mission.Load("gone::1");

        // The id must survive although no avatar has it; only the picture falls back to the
        // default item.
        Assert.Equal("gone", mission.CustomTypeId(CustomType.Avatar));
        Assert.Equal(CustomCatalogue.Avatars.GetById(CustomData.DefaultId, CustomData.DefaultId).TmpSpriteName, mission.parameters["sprite_name"]);
    }

    [Fact]
    public void A_pair_mission_names_both_pictures_and_asks_for_both_kinds_only()
    {
        var mission = (RandomItemMission)Build("MissionWinWithRandomAvatarAndTube", 5);
        mission.Load("av8::amber::0");

        Assert.Equal([CustomType.Avatar, CustomType.Tube], mission.WinWith);
        // The kinds the mission does not ask for answer with an empty string, not with the default
        // id.
        Assert.Equal(("av8", "amber", "", ""), (mission.CustomTypeId(CustomType.Avatar), mission.CustomTypeId(CustomType.Tube),
            mission.CustomTypeId(CustomType.Background), mission.CustomTypeId(CustomType.Pieces)));
        // A pair prefixes its sprite keys with the kind, where a single item uses plain
        // sprite_name. A sprite name may differ from the id, as with box_amber for amber. The goal
        // is held as text.
        Assert.Equal(("5", "av8", "box_amber"), (mission.parameters["goal"], mission.parameters["avatar_sprite_name"], mission.parameters["tube_sprite_name"]));
    }

    [Fact]
    public void A_reset_draws_items_of_the_catalogues_and_counts_from_0()
    {
        var mission = (RandomItemMission)Build("MissionWinWithRandomBackgroundAndPieces", 5);
        // These ids stand in no catalogue and the count is 4, so the checks below pass only if the
        // reset replaces both items and the count.
        mission.Load("nowhere::nothing::4");
        mission.Reset();

        Assert.Equal(0, mission.Count);
        // The draw is random, so only membership can be checked; the background comes first and
        // the pieces second, as in the class name.
        Assert.Contains(CustomCatalogue.Backgrounds.Items, item => item.Id == mission.Items[0].Id);
        Assert.Contains(CustomCatalogue.Pieces.collections, set => set.Id == mission.Items[1].Id);
    }
}
