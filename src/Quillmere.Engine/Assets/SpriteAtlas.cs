namespace Quillmere.Engine.Assets;

/// <summary>Sprites by name, as text labels look up their inline sprites (&lt;sprite name="av8"&gt;).</summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    /// <summary>The atlas labels use unless they are given their own.</summary>
    public static SpriteAtlas Default { get; set; } = new();

    public int Count => sprites.Count;

    public void Add(string name, Sprite sprite) => sprites[name] = sprite;

    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    public bool TryGet(ReadOnlySpan<char> name, out Sprite sprite) =>
        sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out sprite!);

    public void Clear() => sprites.Clear();
}
