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
            LocalizationSettings.Initialize(Read(Platform.Assets.Resolve(Folder)), StartingLocale.SystemCulture(), LanguagePersistence.LoadChoice());
    }

    /// <summary>The languages the game ships, by the names of their files.</summary>
    public static readonly string[] Shipped = ["en", "es", "pt-BR", "fr", "de", "it"];

    /// <summary>
    /// The shipped languages of <paramref name="folder"/>, one error line for each that is missing or damaged.
    /// English comes from the copy built into the game when its file fails: every other language takes its
    /// missing texts from English, so the game never shows bare keys.
    /// </summary>
    internal static IReadOnlyList<LocaleTables> Read(string folder)
    {
        var read = new List<LocaleTables>();
        foreach (string code in Shipped)
        {
            string path = Path.Combine(folder, code + LocaleFiles.Extension);
            bool english = code == LocalizationSettings.FallbackCode;
            try
            {
                read.Add(LocaleFiles.Read(path));
            }
            catch (InvalidDataException e)
            {
                Engine.Core.Log.Error(english ? $"{e.Message}; the English built into the game is used"
                    : $"{e.Message}; that language is left out and its texts come from English");
                if (english)
                    read.Add(LocaleFiles.Parse(BuiltInAssets.Text($"{Folder}/{code}{LocaleFiles.Extension}"), code));
            }
        }
        return read;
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
