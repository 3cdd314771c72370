namespace Quillmere.Engine.Storage;

/// <summary>What a store file held: every entry that read whole, and a line for each part that did not.</summary>
sealed class PreferenceFileContents
{
    public Dictionary<string, PreferenceValue> Entries { get; } = new(StringComparer.Ordinal);

    public List<string> Damage { get; } = [];

    public bool IsWhole => Damage.Count == 0;
}
