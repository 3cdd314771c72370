/*
 * Checks the process-wide localization settings: choosing a language, looking up and filling
 * texts, falling back, and telling listeners about changes. Most tests call StartIn, which loads
 * the English and Spanish fixtures, and then ask for texts or switch the locale. LogWatch collects
 * the warnings, so the tests can also check what was reported. Because the settings are static,
 * they are reset before and after each test, and the class runs in the engine collection.
 */
using System.Globalization;
using Quillmere.Engine.Localization;
using static Quillmere.Engine.Tests.Localization.LanguageFixtures;

namespace Quillmere.Engine.Tests.Localization;

[Collection(EngineCollection.Name)]
public sealed class LocalizationSettingsTests : IDisposable
{
    readonly LogWatch log = new();

    /// <summary>
    /// Another test may have left a language loaded, and some tests here need the state before
    /// loading.
    /// </summary>
    public LocalizationSettingsTests() => LocalizationSettings.Reset();

    public void Dispose()
    {
        // Reset comes before the log is disposed, so the console is still quiet while it runs.
        LocalizationSettings.Reset();
        log.Dispose();
    }

    /// <summary>
    /// The code plays the part of the system language; the null means that the player has stored no
    /// choice.
    /// </summary>
    static void StartIn(string code) =>
        LocalizationSettings.Initialize(EnglishAndSpanish(), CultureInfo.GetCultureInfo(code), null);

    [Theory]
    [InlineData("es", "play", "Jugar")]
    [InlineData("es", "only_english", "Only in English")]
    [InlineData("es", "nowhere", "nowhere")]
    [InlineData("es", "broken", "broken")]
    [InlineData("en", "play", "Play")]
    [InlineData("en", "nowhere", "nowhere")]
    public void MissingTextsFallBackToEnglishThenToTheKey(string language, string key, string expected)
    {
        StartIn(language);

        Assert.Equal(expected, LocalizationSettings.GetText(Table, key));
        // The second call must give the same text. For a missing key the log still holds a single
        // line after both calls, so a repeated miss is not reported again.
        Assert.Equal(expected, LocalizationSettings.GetText(Table, key));
        Assert.Equal(key is "play" ? 0 : key is "broken" ? 2 : 1, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.Contains($"\"{key}\"", line));
    }

    [Fact]
    public void AnUnknownTableFallsBackToTheKey()
    {
        StartIn("es");

        // "play" exists in the "Game" table, but a lookup does not search other tables.
        Assert.Equal("play", LocalizationSettings.GetText("Nowhere", "play"));
        Assert.Contains("\"Nowhere\"", Assert.Single(log.Lines));
    }

    [Fact]
    public void TextsAskedForBeforeLoadingShowTheirKey()
    {
        Assert.False(LocalizationSettings.IsInitialized);
        Assert.Null(LocalizationSettings.SelectedLocale);
        Assert.Equal("play", LocalizationSettings.GetText(Table, "play"));
    }

    /// <summary>
    /// A count may come as a number or as text: "3" gives the same plural as 3, and "1" picks the
    /// singular. N0 groups digits by the selected language, so 12345 becomes 12,345 in English and
    /// 12.345 in Spanish.
    /// </summary>
    [Theory]
    [InlineData("en", "goal", 1, "Win a level")]
    [InlineData("en", "goal", 3, "Win 3 levels")]
    [InlineData("en", "goal", "3", "Win 3 levels")]
    [InlineData("es", "goal", "1", "Gana un nivel")]
    [InlineData("es", "goal", 12, "Gana 12 niveles")]
    [InlineData("en", "coins", 12345, "12,345 coins")]
    [InlineData("es", "coins", 12345, "12.345 monedas")]
    public void VariablesAndPluralsAreFilledInTheLanguagesCulture(string language, string key, object value, string expected)
    {
        StartIn(language);

        // In the fixtures the variable has the same name as the text's key, so key serves for
        // both.
        Assert.Equal(expected, LocalizationSettings.GetText(Table, key, new Dictionary<string, object?> { [key] = value }));
    }

    [Fact]
    public void AMissingVariableFallsBackToEnglishAndThenTheKey()
    {
        StartIn("es");

        // No value is given for {goal}. The Spanish text cannot be filled, the English one needs
        // the same variable, and so the key is what remains.
        Assert.Equal("goal", LocalizationSettings.GetText(Table, "goal"));
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void ChangingLanguageRaisesTheEventOnceAndRetranslatesListeners()
    {
        StartIn("en");
        var changes = new List<string>();
        LocalizationSettings.SelectedLocaleChanged += locale => changes.Add(locale.Code);
        var title = new LocalizedString(Table, "goal");
        // Set before anyone subscribes, because subscribing to a loaded language delivers the text
        // at once; that is the first entry in shown.
        title.Arguments["goal"] = 2;
        var shown = new List<string>();
        title.StringChanged += shown.Add;

        Assert.True(LocalizationSettings.SelectLocale("es"));
        // Codes match without regard to case, so this succeeds, but Spanish is already selected
        // and neither event is raised again. An unknown code returns false, logs one line and
        // leaves the selection alone.
        Assert.True(LocalizationSettings.SelectLocale("ES"));
        Assert.False(LocalizationSettings.SelectLocale("ja"));

        Assert.Equal(["es"], changes);
        Assert.Equal("es", LocalizationSettings.SelectedLocale?.Code);
        Assert.Equal(["Win 2 levels", "Gana 2 niveles"], shown);
        Assert.Contains("\"ja\"", Assert.Single(log.Lines));
    }

    [Fact]
    public void ALocalizedStringWaitsForLoadingAndFollowsItsReference()
    {
        var label = new LocalizedString(Table, "play");
        var shown = new List<string>();
        // Nothing is loaded yet, so subscribing delivers no text. The first one, "Jugar", comes
        // when StartIn finishes loading.
        label.StringChanged += shown.Add;
        Assert.Empty(shown);

        bool ready = false;
        LocalizationSettings.Initialized += () => ready = true;
        StartIn("es");
        // Setting an argument does not notify listeners by itself. The new text goes out with
        // SetReference, which is why shown has just two entries.
        label.Arguments["coins"] = 3;
        label.SetReference(Table, "coins");
        // After this the switch to English adds nothing to shown, yet GetLocalizedString still
        // answers in the new language.
        label.StringChanged -= shown.Add;
        LocalizationSettings.SelectLocale("en");

        Assert.True(ready);
        Assert.Equal(["Jugar", "3 monedas"], shown);
        Assert.Equal("3 coins", label.GetLocalizedString());
    }

    [Fact]
    public void ThePlayersChoiceOverridesTheSystemLanguage()
    {
        // English would fit the system culture en-GB, so only the stored choice can lead to
        // Spanish.
        LocalizationSettings.Initialize(EnglishAndSpanish(), CultureInfo.GetCultureInfo("en-GB"), "es");

        Assert.Equal("es", LocalizationSettings.SelectedLocale?.Code);
        Assert.Equal(["en", "es"], LocalizationSettings.AvailableLocales.Select(locale => locale.Code));
    }

    [Fact]
    public void ADamagedLanguageFileIsNamedAndEnglishIsUsed()
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-i18n").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "en.json"),
                """{"code":"en","name":"English","tables":{"Game":{"play":"Play"}}}""");
            string spanish = Path.Combine(folder, "es.json");
            // The JSON breaks off after a comma. Spanish is then not available, although it is the
            // language asked for below, and the intact English file takes over.
            File.WriteAllText(spanish, """{"code":"es","name":"Español","tables":{"Game":{"play":"Jugar",}""");

            LocalizationSettings.Initialize(folder, "es");

            // One single line has to hold both the path and the word "damaged", so that the log
            // tells which file to repair.
            Assert.Contains(log.Lines, line => line.Contains(spanish) && line.Contains("damaged"));
            Assert.Equal("en", LocalizationSettings.SelectedLocale?.Code);
            Assert.Equal("Play", LocalizationSettings.GetText(Table, "play"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
