using System.Globalization;

namespace Quillmere.Engine.Localization;

/// <summary>
/// One language the game ships: its code ("en", "pt-BR"), its name as its speakers write it, and the
/// culture that formats its numbers, dates, month names and plurals.
/// </summary>
public sealed class Locale
{
    public Locale(string code, string displayName, CultureInfo culture)
    {
        Code = code;
        DisplayName = displayName;
        Culture = culture;
    }

    public string Code { get; }

    /// <summary>The language's own name for itself ("Español", "Deutsch"), for the language menu.</summary>
    public string DisplayName { get; }

    public CultureInfo Culture { get; }

    public override string ToString() => Code;
}
