namespace Quillmere.Engine.Assets;

/// <summary>
/// Sprites by name, as text labels look up their inline sprites (&lt;sprite name="av8"&gt;). A sprite may be
/// named before it is loaded: it is loaded when a text first shows it, so a long list of names costs nothing
/// until used.
/// </summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<Sprite?>> unloaded = new(StringComparer.Ordinal);

    /// <summary>The atlas labels use unless they are given their own.</summary>
    public static SpriteAtlas Default { get; set; } = new();

    /// <summary>The names known, loaded or not.</summary>
    public int Count => sprites.Count + unloaded.Count;

    public void Add(string name, Sprite sprite)
    {
        unloaded.Remove(name);
        sprites[name] = sprite;
    }

    public void Add(Sprite sprite) => Add(sprite.Name, sprite);

    /// <summary>Names a sprite that <paramref name="load"/> gives when a text first shows it; one it cannot give is left out.</summary>
    public void Add(string name, Func<Sprite?> load)
    {
        if (!sprites.ContainsKey(name))
            unloaded[name] = load;
    }

    public bool TryGet(ReadOnlySpan<char> name, out Sprite sprite)
    {
        if (sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out sprite!))
            return true;
        if (!unloaded.GetAlternateLookup<ReadOnlySpan<char>>().Remove(name, out string? key, out var load))
            return false;
        if (load() is not { } loaded)
            return false;
        sprites[key] = loaded;
        sprite = loaded;
        return true;
    }

    public void Clear()
    {
        sprites.Clear();
        unloaded.Clear();
    }
}
