using System.Globalization;

namespace Quillmere.Engine.Localization;

/// <summary>Picks the language the game starts in from the player's choice or the system's culture.</summary>
public static class StartingLocale
{
    /// <summary>
    /// The player's stored choice when it is available; else the system culture or one of its parents
    /// ("de-AT" finds "de"); else any locale of the same language ("pt-PT" finds "pt-BR"); else the fallback.
    /// </summary>
    public static Locale? Choose(IReadOnlyList<Locale> available, CultureInfo systemCulture, string fallbackCode,
        string? preferredCode = null)
    {
        if (available.Count == 0)
            return null;
        if (preferredCode is not null && Find(available, preferredCode) is { } preferred)
            return preferred;

        for (var culture = systemCulture; !string.IsNullOrEmpty(culture.Name); culture = culture.Parent)
        {
            if (Find(available, culture.Name) is { } exact)
                return exact;
        }

        string language = systemCulture.TwoLetterISOLanguageName;
        foreach (var locale in available)
        {
            if (string.Equals(locale.Culture.TwoLetterISOLanguageName, language, StringComparison.OrdinalIgnoreCase)
                && !string.IsNullOrEmpty(systemCulture.Name))
                return locale;
        }
        return Find(available, fallbackCode) ?? available[0];
    }

    /// <summary>
    /// The language the system asks for: the UI culture, or, when the runtime found none, the POSIX
    /// locale of LANG ("pt_BR.UTF-8" gives pt-BR); the invariant culture when neither names one.
    /// </summary>
    public static CultureInfo SystemCulture()
    {
        var culture = CultureInfo.CurrentUICulture;
        if (!string.IsNullOrEmpty(culture.Name))
            return culture;
        return FromPosixLocale(Environment.GetEnvironmentVariable("LANG")) ?? CultureInfo.InvariantCulture;
    }

    /// <summary>The culture of a POSIX locale name ("de_DE.UTF-8@euro" gives de-DE); null for "C", "POSIX" or an unknown name.</summary>
    public static CultureInfo? FromPosixLocale(string? posixLocale)
    {
        if (string.IsNullOrWhiteSpace(posixLocale))
            return null;
        string name = posixLocale.Split('.', '@')[0].Replace('_', '-').Trim();
        if (name.Length == 0 || name is "C" or "POSIX")
            return null;
        try
        {
            var culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
            return string.IsNullOrEmpty(culture.Name) ? null : culture;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    public static Locale? Find(IReadOnlyList<Locale> available, string code)
    {
        foreach (var locale in available)
        {
            if (string.Equals(locale.Code, code, StringComparison.OrdinalIgnoreCase))
                return locale;
        }
        return null;
    }
}
