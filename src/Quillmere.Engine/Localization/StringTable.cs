namespace Quillmere.Engine.Localization;

/// <summary>The texts of one table ("Game Text Table", "Achievements"...) in one language, by key.</summary>
public sealed class StringTable
{
    readonly Dictionary<string, string> entries;

    public StringTable(string name, IReadOnlyDictionary<string, string> entries)
    {
        Name = name;
        this.entries = new Dictionary<string, string>(entries, StringComparer.Ordinal);
    }

    public string Name { get; }

    public IReadOnlyDictionary<string, string> Entries => entries;

    public bool TryGetText(string key, out string text)
    {
        if (entries.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }
}
