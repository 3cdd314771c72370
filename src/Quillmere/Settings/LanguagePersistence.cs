using Quillmere.Persistence;

namespace Quillmere.Settings;

/// <summary>The language the player picked in the settings, kept for the next start; none means the system's.</summary>
public static class LanguagePersistence
{
    public const string LanguageKey = "language";

    public static string? LoadChoice()
    {
        string code = StoredRecord.Store.GetString(LanguageKey, "");
        return code.Length == 0 ? null : code;
    }

    public static void SaveChoice(string code)
    {
#pragma warning disable RS0030 // the record writes its own key
        StoredRecord.Store.SetString(LanguageKey, code);
#pragma warning restore RS0030
        StoreCommit.Commit();
    }
}
