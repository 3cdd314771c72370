using System.Numerics;
using System.Text.Json;
using Quillmere.Art;
using Quillmere.Engine;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;

namespace Quillmere.Shell;

/// <summary>
/// The menus' pictures, read once each. Stretchable UI pictures get their nine-slice borders from the art's
/// border list; a picture that cannot be read is logged once and drawn as a plain rectangle.
/// </summary>
public static class UiSprites
{
    static readonly Dictionary<string, Sprite?> loaded = new(StringComparer.Ordinal);
    static Dictionary<string, int[]>? borders;
    static AssetStore? store;

    /// <summary>A UI picture by name (sprites/ui), sliced when it has borders.</summary>
    public static Sprite? Ui(string name) => Get(ArtCatalog.UiSprite(name), name);

    public static Sprite? Icon(string name) => Get(ArtCatalog.Icon(name), null);

    public static Sprite? Glyph(string name) => Get(ArtCatalog.Glyph(name), null);

    public static Sprite? Avatar(string id) => Get(ArtCatalog.Avatar(id), null);

    public static Sprite? Background(string id) => Get(ArtCatalog.Background(id), null);

    public static Sprite? Piece(string set, int look) => Get(ArtCatalog.Piece(set, look), null);

    static Sprite? Get(string path, string? slicedName)
    {
        // Pictures belong to the platform that loaded them; a new platform reads them again.
        if (!ReferenceEquals(store, Platform.Assets))
        {
            loaded.Clear();
            store = Platform.Assets;
        }
        if (loaded.TryGetValue(path, out var known))
            return known;
        Sprite? sprite = null;
        try
        {
            var whole = Platform.Assets.Sprite(path);
            sprite = slicedName != null && Borders().TryGetValue(slicedName, out var b) && b.Length == 4
                // Listed as left, top, right, bottom; sprites keep left, bottom, right, top.
                ? new Sprite(whole.Texture, null, whole.Pivot, whole.PixelsPerUnit, new Vector4(b[0], b[3], b[2], b[1]), slicedName)
                : whole;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Error($"UI picture '{path}' could not be read; a plain shape stands in: {e.Message}");
        }
        loaded[path] = sprite;
        return sprite;
    }

    static Dictionary<string, int[]> Borders()
    {
        if (borders != null)
            return borders;
        try
        {
            borders = JsonSerializer.Deserialize<Dictionary<string, int[]>>(File.ReadAllText(Platform.Assets.Resolve(ArtCatalog.NineSlices))) ?? new();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            Log.Error($"Nine-slice borders '{ArtCatalog.NineSlices}' are unreadable; UI pictures stretch whole: {e.Message}");
            borders = new();
        }
        return borders;
    }
}
