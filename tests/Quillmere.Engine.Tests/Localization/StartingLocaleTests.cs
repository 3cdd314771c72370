/*
 * Checks how the first language is chosen from the system culture, the player's stored choice and
 * a fallback code. The tests call StartingLocale directly with a fixed list of locales, so no
 * engine state is involved. A separate test covers turning POSIX locale names into cultures.
 */
using System.Globalization;
using Quillmere.Engine.Localization;

namespace Quillmere.Engine.Tests.Localization;

public class StartingLocaleTests
{
    static readonly Locale[] shipped = new[] { "en", "es", "pt-BR", "fr", "de", "it" }
        .Select(code => new Locale(code, code, CultureInfo.GetCultureInfo(code))).ToArray();

    /// <summary>
    /// A full match wins, then a shared language: pt-PT and pt both end at pt-BR, the one
    /// Portuguese in the list. ja-JP matches nothing and gets the fallback "en".
    /// </summary>
    [Theory]
    [InlineData("en-US", "en")]
    [InlineData("es-MX", "es")]
    [InlineData("es", "es")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("pt", "pt-BR")]
    [InlineData("fr-CA", "fr")]
    [InlineData("de-AT", "de")]
    [InlineData("it-CH", "it")]
    [InlineData("ja-JP", "en")]
    [InlineData("nl", "en")]
    [InlineData("", "en")]
    public void TheSystemCulturePicksTheLanguage(string system, string expected)
    {
        Assert.Equal(expected, StartingLocale.Choose(shipped, CultureInfo.GetCultureInfo(system), "en")?.Code);
    }

    /// <summary>
    /// The system is Spanish here. "PT-br" matches in spite of its case; "ja" is not in the list,
    /// so the system culture decides and gives "es", not the fallback "en".
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("PT-br", "pt-BR")]
    [InlineData("ja", "es")]
    public void AnAvailableStoredChoiceWinsOverTheSystem(string choice, string expected)
    {
        Assert.Equal(expected, StartingLocale.Choose(shipped, CultureInfo.GetCultureInfo("es-ES"), "en", choice)?.Code);
    }

    /// <summary>
    /// The encoding after the dot and the modifier after @ are dropped, and the underscore becomes
    /// a hyphen: de_DE.UTF-8@euro gives de-DE. C and POSIX name no language, and xx_YY has the
    /// right shape but no known culture, so these give null.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("de_DE.UTF-8@euro", "de-DE")]
    [InlineData("fr_FR", "fr-FR")]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("xx_YY", null)]
    public void PosixLocaleNamesBecomeCultures(string? posix, string? expected)
    {
        Assert.Equal(expected, StartingLocale.FromPosixLocale(posix)?.Name);
    }

    [Fact]
    public void NoLanguagesGiveNoLocale()
    {
        // Even the fallback code must be in the list to be chosen, so callers have to be ready for
        // null.
        Assert.Null(StartingLocale.Choose([], CultureInfo.GetCultureInfo("en"), "en"));
    }
}
