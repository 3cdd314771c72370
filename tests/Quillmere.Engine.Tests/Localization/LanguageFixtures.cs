/*
 * Supplies the in-memory languages for the localization tests, so that they need no files.
 * EnglishAndSpanish differs between its two languages on purpose, because the fallback tests
 * depend on those gaps.
 */
using System.Globalization;
using Quillmere.Engine.Localization;

namespace Quillmere.Engine.Tests.Localization;

/// <summary>Small languages made in memory: one table "Game" per language.</summary>
static class LanguageFixtures
{
    public const string Table = "Game";

    /// <summary>
    /// The code serves as the display name too. ToDictionary throws on a repeated key, so a key may
    /// appear once per language.
    /// </summary>
    public static LocaleTables Language(string code, params (string Key, string Text)[] texts) =>
        new(new Locale(code, code, CultureInfo.GetCultureInfo(code)),
            [new StringTable(Table, texts.ToDictionary(text => text.Key, text => text.Text))]);

    /// <summary>
    /// "only_english" is missing in Spanish. "broken" exists only in Spanish and has an unclosed
    /// brace, so English cannot stand in for it. In a plural, the part before the bar is the
    /// singular and {} stands for the number.
    /// </summary>
    public static LocaleTables[] EnglishAndSpanish() =>
    [
        Language("en", ("play", "Play"), ("only_english", "Only in English"), ("goal", "Win {goal:plural:a level|{} levels}"),
            ("coins", "{coins:N0} coins")),
        Language("es", ("play", "Jugar"), ("goal", "Gana {goal:plural:un nivel|{} niveles}"), ("coins", "{coins:N0} monedas"),
            ("broken", "Gana {goal")),
    ];
}
