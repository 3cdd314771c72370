using Quillmere.Engine;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Hosting;

namespace Quillmere.Settings;

/// <summary>The shipped languages: read once at start with the player's stored choice, changed from the settings.</summary>
public static class GameLanguages
{
    public const string Folder = "i18n";

    /// <summary>Reads the language files once per run; later calls do nothing.</summary>
    public static void Load()
    {
        if (!LocalizationSettings.IsInitialized)
            LocalizationSettings.Initialize(Platform.Assets.Resolve(Folder), LanguagePersistence.LoadChoice());
    }

    /// <summary>Shows every text in the language at once and keeps it for the next start.</summary>
    public static void Select(string code)
    {
        if (LocalizationSettings.SelectLocale(code))
            LanguagePersistence.SaveChoice(code);
    }

    /// <summary>The selected language's culture, for numbers and dates; the invariant one before the texts are read.</summary>
    public static System.Globalization.CultureInfo Culture =>
        LocalizationSettings.SelectedLocale?.Culture ?? System.Globalization.CultureInfo.InvariantCulture;
}
