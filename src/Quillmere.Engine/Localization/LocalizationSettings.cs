using System.Globalization;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Localization;

/// <summary>
/// The game's languages for the whole run: which are available, which one is selected, whether the texts
/// are loaded yet, and the events screens listen to so they re-translate the moment the language changes.
/// A text missing from the selected language is taken from English, and from the key itself when English
/// lacks it too, with one warning per missing text. Main thread only.
/// </summary>
public static class LocalizationSettings
{
    public const string FallbackCode = "en";

    static readonly List<Locale> available = new();
    static readonly Dictionary<string, LocaleTables> tablesByCode = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<string> reportedTexts = new(StringComparer.Ordinal);
    static LocaleTables? selected;
    static LocaleTables? fallback;

    /// <summary>True once the language files are read and a language is selected.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Raised once the texts are ready; a waiting screen (the start-up screen) moves on.</summary>
    public static event Action? Initialized;

    /// <summary>Raised after the selected language changed; not raised when the same language is selected again.</summary>
    public static event Action<Locale>? SelectedLocaleChanged;

    public static IReadOnlyList<Locale> AvailableLocales => available;

    /// <summary>The language texts are shown in; null until initialised or when no language file could be read.</summary>
    public static Locale? SelectedLocale => selected?.Locale;

    /// <summary>
    /// Reads every language file of <paramref name="folder"/> and selects the player's stored choice when
    /// there is one, else the system's language (Portuguese of any country is pt-BR), else English.
    /// </summary>
    public static void Initialize(string folder, string? playerChoice) =>
        Initialize(LocaleFiles.ReadFolder(folder), StartingLocale.SystemCulture(), playerChoice);

    public static void Initialize(IEnumerable<LocaleTables> languages, CultureInfo systemCulture, string? playerChoice)
    {
        available.Clear();
        tablesByCode.Clear();
        reportedTexts.Clear();
        foreach (var language in languages)
        {
            if (tablesByCode.TryAdd(language.Locale.Code, language))
                available.Add(language.Locale);
            else
                Log.Error($"Language {language.Locale.Code} is given twice; the first one is kept");
        }
        fallback = tablesByCode.GetValueOrDefault(FallbackCode);
        if (fallback is null)
            Log.Error($"No readable {FallbackCode} texts: missing texts will show their keys");
        if (playerChoice is not null && StartingLocale.Find(available, playerChoice) is null)
            Log.Warning($"The chosen language \"{playerChoice}\" is not available; the system language is used");

        var start = StartingLocale.Choose(available, systemCulture, FallbackCode, playerChoice);
        selected = start is null ? null : tablesByCode[start.Code];
        IsInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>
    /// Selects the language the player chose (the game stores the code and hands it back to
    /// <see cref="Initialize(string, string?)"/> on the next start). False, with a warning, for an unknown code.
    /// </summary>
    public static bool SelectLocale(string code)
    {
        if (!tablesByCode.TryGetValue(code, out var language))
        {
            Log.Warning($"Language \"{code}\" is not available; the texts stay in {selected?.Locale.Code ?? "their keys"}");
            return false;
        }
        if (ReferenceEquals(language, selected))
            return true;
        selected = language;
        SelectedLocaleChanged?.Invoke(language.Locale);
        return true;
    }

    /// <summary>
    /// The text of <paramref name="key"/> in <paramref name="table"/> in the selected language, its named
    /// variables filled from <paramref name="arguments"/>; English when the selected language lacks it or
    /// cannot format it, else the key.
    /// </summary>
    public static string GetText(string table, string key, IReadOnlyDictionary<string, object?>? arguments = null)
    {
        if (!IsInitialized)
        {
            ReportOnce($"Text \"{key}\" of table \"{table}\" asked for before the languages were loaded; showing the key");
            return key;
        }
        if (TryFormat(selected, table, key, arguments, out string text))
            return text;
        if (!ReferenceEquals(fallback, selected) && TryFormat(fallback, table, key, arguments, out text))
        {
            ReportOnce($"Text \"{key}\" of table \"{table}\" is missing or broken in {selected?.Locale.Code}; using {FallbackCode}");
            return text;
        }
        ReportOnce($"Text \"{key}\" of table \"{table}\" is missing in every language; showing the key");
        return key;
    }

    static bool TryFormat(LocaleTables? language, string table, string key,
        IReadOnlyDictionary<string, object?>? arguments, out string text)
    {
        text = "";
        if (language is null || !language.TryGetText(table, key, out string raw))
            return false;
        try
        {
            text = TextFormatter.Format(raw, language.Locale.Culture, arguments);
            return true;
        }
        catch (FormatException e)
        {
            ReportOnce($"Text \"{key}\" of table \"{table}\" in {language.Locale.Code} cannot be formatted: {e.Message}");
            return false;
        }
    }

    // A screen asks for its texts again on every refresh: one line per fault keeps the log readable.
    static void ReportOnce(string message)
    {
        if (reportedTexts.Add(message))
            Log.Warning(message);
    }

    /// <summary>Forgets every language and listener, for tests that start from nothing.</summary>
    internal static void Reset()
    {
        available.Clear();
        tablesByCode.Clear();
        reportedTexts.Clear();
        selected = null;
        fallback = null;
        IsInitialized = false;
        Initialized = null;
        SelectedLocaleChanged = null;
    }
}
