using Quillmere.Engine.Localization;

namespace Quillmere.Achievements;

public static class LocaleUtils
{
    /// <summary>The text of <paramref name="key"/> in <paramref name="table"/>, in the selected language, with its named arguments.</summary>
    public static string GetLocalizedString(string table, string key, IReadOnlyDictionary<string, object?>? args) =>
        LocalizationSettings.GetText(table, key, args is { Count: > 0 } ? args : null);
}
