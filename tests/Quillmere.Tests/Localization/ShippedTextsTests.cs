/*
 * Checks the text tables copied next to the test binaries, so a bad translation fails here and not
 * on a player's screen. Read loads one language from that folder and Variables lists the names a
 * text expects to be filled. English is the reference: translations are compared with it for
 * tables, keys and variables, and each language is then formatted for real. The code lists feed
 * the theories, so a language added to shippedCodes is picked up by all of them.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Localization;

namespace Quillmere.Tests.Localization;

public partial class ShippedTextsTests
{
    /// <summary>
    /// Built from the binaries' directory and not the working directory, so the tests find the
    /// folder wherever the runner is started.
    /// </summary>
    static readonly string folder = Path.Combine(AppContext.BaseDirectory, "assets", "i18n");
    /// <summary>
    /// The order here is free, because the folder test sorts both sides. Each code is also the file
    /// name without its extension.
    /// </summary>
    static readonly string[] shippedCodes = ["en", "es", "pt-BR", "fr", "de", "it"];

    static LocaleTables Read(string code) => LocaleFiles.Read(Path.Combine(folder, code + LocaleFiles.Extension));

    // The start of every named variable: "{goal}", "{goal:plural:…}", "{coins:N0}"; "{}" inside a plural is not one.
    [GeneratedRegex(@"\{([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex VariableName();

    /// <summary>
    /// The set drops repeats and sorts ordinally: "{coins:N0} of {goal}, {goal}" gives coins and
    /// goal. Without that, a variable used twice would make ToDictionary in the formatting test
    /// throw on a duplicate key.
    /// </summary>
    static SortedSet<string> Variables(string text) =>
        new(VariableName().Matches(text).Select(match => match.Groups[1].Value), StringComparer.Ordinal);

    /// <summary>
    /// English is left out because it is the side compared against; the formatting theory adds it
    /// back with its own InlineData row.
    /// </summary>
    public static TheoryData<string> Translations() => new(shippedCodes.Where(code => code != "en"));

    /// <summary>
    /// Compares the codes read from the files with shippedCodes in both directions, so a stray file
    /// fails as surely as a missing one.
    /// </summary>
    [Fact]
    public void TheFolderShipsExactlyTheSixLanguages()
    {
        Assert.Equal(shippedCodes.Order(StringComparer.Ordinal),
            LocaleFiles.ReadFolder(folder).Select(language => language.Locale.Code).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterALanguageUsesIsInTheFont(string code)
    {
        // Texts are walked as UTF-16 units, so a character beyond the basic plane is looked up as
        // two surrogate halves. Control characters such as line breaks are skipped, since they
        // need no glyph.
        var drawable = new HashSet<int>(LatinCodepoints.All);
        var missing = Read(code).Tables.Values.SelectMany(table => table.Entries.Values).SelectMany(text => text)
            .Where(c => !char.IsControl(c) && !drawable.Contains(c)).Distinct().ToArray();
        Assert.True(missing.Length == 0, $"{code} uses characters the font is not rasterised with: {new string(missing)}");
    }

    public static TheoryData<string> Languages() => new(shippedCodes);

    /// <summary>
    /// A text equal to the English passes with one or two words and fails from three: "Daily gift"
    /// may stay, "Tap to play" may not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Translations))]
    public void ATranslationHasEnglishsKeysAndVariables(string code)
    {
        var english = Read("en");
        var translation = Read(code);

        // Table names are compared before the loop indexes the translation by them; otherwise a
        // missing table would surface as a KeyNotFoundException and not as a readable difference.
        // The key check inside the loop does the same for translated[key].
        Assert.Equal(english.Tables.Keys.Order(), translation.Tables.Keys.Order());
        foreach (var (name, table) in english.Tables)
        {
            var translated = translation.Tables[name].Entries;
            Assert.Equal(table.Entries.Keys.Order(StringComparer.Ordinal), translated.Keys.Order(StringComparer.Ordinal));
            foreach (var (key, text) in table.Entries)
            {
                // English minus translation: a variable the English has and the translation
                // dropped is listed by name.
                var missing = Variables(text).Except(Variables(translated[key])).ToArray();
                Assert.True(missing.Length == 0, $"{code} \"{name}\" \"{key}\" lacks {string.Join(", ", missing)}");
                // Single words such as "OK" or "Champion" may be the same; a sentence left in English is not.
                Assert.False(translated[key] == text && text.Split(' ').Length > 2,
                    $"{code} \"{name}\" \"{key}\" is still the English text");
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [MemberData(nameof(Translations))]
    public void EveryTextFormatsWithItsVariables(string code)
    {
        var language = Read(code);
        foreach (var (name, table) in language.Tables)
        {
            foreach (var (key, text) in table.Entries)
            {
                // One and three reach both the singular and the plural branch of a plural
                // variable.
                foreach (int count in new[] { 1, 3 })
                {
                    // Every variable gets the same count as an invariant string, also those that
                    // stand for names, because only the filling is checked and not the sense.
                    var arguments = Variables(text).ToDictionary(variable => variable, variable => (object?)count.ToString(CultureInfo.InvariantCulture));
                    string formatted = TextFormatter.Format(text, language.Locale.Culture, arguments);
                    // A brace still present means a variable or plural block was not resolved.
                    Assert.False(formatted.Contains('{') || formatted.Contains('}'), $"{code} \"{name}\" \"{key}\" gives {formatted}");
                }
            }
        }
    }

    /// <summary>
    /// The goal picks the plural form (1 gives "a new level", 5 gives "5 new levels"), while
    /// sprite_name lands inside the sprite tag, which must come through formatting untouched.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "Win a new level with the avatar <sprite name=\"av8\">")]
    [InlineData("en", 5, "Win 5 new levels with the avatar <sprite name=\"av8\">")]
    [InlineData("fr", 1, "Gagne un nouveau niveau avec l'avatar <sprite name=\"av8\">")]
    [InlineData("de", 3, "Gewinne 3 neue Level mit dem Avatar <sprite name=\"av8\">")]
    [InlineData("pt-BR", 1, "Vença um nível novo com o avatar <sprite name=\"av8\">")]
    public void AMissionDescriptionShowsItsGoalAndInlinePicture(string code, int goal, string expected)
    {
        var language = Read(code);
        Assert.True(language.TryGetText("Game Text Table", "mission_win_with_avatar", out string text));

        var arguments = new Dictionary<string, object?> { ["goal"] = goal.ToString(CultureInfo.InvariantCulture), ["sprite_name"] = "av8" };
        Assert.Equal(expected, TextFormatter.Format(text, language.Locale.Culture, arguments));
    }

    /// <summary>
    /// Only English is read here; the other languages are covered through the test that gives them
    /// the same keys.
    /// </summary>
    [Fact]
    public void EveryAchievementAndReminderTheGameAsksForHasAnEnglishText()
    {
        string[] achievements =
        [
            "tutorial", "help", "view_gift", "video_coins", "collect_gift", "gift_day_2", "gift_day_4", "gift_day_6", "gift_day_8",
            "level_1", "level_2", "level_3", "level_4", "level_5", "star_1", "star_2", "star_3", "star_4", "star_5",
            "coins_1", "coins_2", "coins_3", "coins_4", "challenge_1", "challenge_2", "challenge_3", "trophy",
            "undo_1", "undo_2", "undo_3", "undo_4", "tip_1", "tip_2", "tip_3", "tip_4",
            "wildcard_1", "wildcard_2", "wildcard_3", "wildcard_4", "add_box_1", "add_box_2", "add_box_3", "add_box_4",
            "christmas", "animal", "ocean", "halloween", "pieces_1", "pieces_2", "pieces_3",
            "avatars_1", "avatars_2", "avatars_3", "avatars_4", "tubes_1", "tubes_2", "tubes_3",
            "backgrounds_1", "backgrounds_2", "backgrounds_3", "backgrounds_4",
        ];
        string[] reminders = ["main", "channel_description", "reward_title", "reward_text"];
        string[] seasons = ["ocean", "animal", "halloween", "christmas"];
        var english = Read("en");

        // Guards the list above against an id lost or added in editing; a dropped id would
        // otherwise just go unchecked.
        Assert.Equal(61, achievements.Length);
        foreach (string id in achievements)
        {
            Assert.True(english.TryGetText("Achievements", id + "_achievement_title", out _), id);
            Assert.True(english.TryGetText("Achievements", id + "_achievement_description", out _), id);
        }
        // The four plain keys and two for each of the four seasons make twelve, for example
        // "remember_ocean_achievement_title".
        foreach (string key in reminders.Concat(seasons.SelectMany(season => new[]
                     { $"remember_{season}_achievement_title", $"remember_{season}_achievement_text" })))
            Assert.True(english.TryGetText("Notifications", key, out _), key);
    }
}
