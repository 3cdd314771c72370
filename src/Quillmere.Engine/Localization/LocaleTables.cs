/*
 * Looks a text up in two steps, table name and then key, both case-sensitive; a miss in either
 * gives false and an empty text, which lets LocalizationSettings turn to English.
 */
namespace Quillmere.Engine.Localization;

/// <summary>Everything one language brings: the locale and its string tables by name.</summary>
public sealed class LocaleTables
{
    readonly Dictionary<string, StringTable> tables;

    public LocaleTables(Locale locale, IEnumerable<StringTable> tables)
    {
        Locale = locale;
        // A repeated table name throws ArgumentException here.
        this.tables = tables.ToDictionary(table => table.Name, StringComparer.Ordinal);
    }

    public Locale Locale { get; }

    public IReadOnlyDictionary<string, StringTable> Tables => tables;

    public bool TryGetText(string table, string key, out string text)
    {
        if (tables.TryGetValue(table, out var found))
            return found.TryGetText(key, out text);
        text = "";
        return false;
    }
}
