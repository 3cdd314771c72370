using System.Numerics;
using System.Text.Json;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;

namespace Quillmere.Art;

/// <summary>The canvas pictures: icons and plates whole, panels and buttons nine-sliced with the shipped borders.</summary>
public static class CanvasSprites
{
    const float CanvasPixelsPerUnit = 100f;

    static Dictionary<string, float[]>? borders;

    public static Sprite? Icon(string name) => ArtLoader.Sprite(ArtCatalog.Icon(name), CanvasPixelsPerUnit);

    public static Sprite? Whole(string name) => ArtLoader.Sprite(ArtCatalog.UiSprite(name), CanvasPixelsPerUnit);

    /// <summary>A panel or button whose corners keep their shape at any size (borders are stored left, top, right, bottom).</summary>
    public static Sprite? Sliced(string name)
    {
        var b = Borders().GetValueOrDefault(name);
        var border = b is { Length: 4 } ? new Vector4(b[0], b[3], b[2], b[1]) : Vector4.Zero;
        return ArtLoader.Sprite(ArtCatalog.UiSprite(name), CanvasPixelsPerUnit, border);
    }

    static Dictionary<string, float[]> Borders()
    {
        if (borders != null)
            return borders;
        try
        {
            borders = JsonSerializer.Deserialize<Dictionary<string, float[]>>(File.ReadAllText(AssetFiles.PathOf(ArtCatalog.NineSlices))) ?? [];
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            Log.Warning($"Slice borders '{ArtCatalog.NineSlices}' could not be read ({e.Message}); panels stretch whole");
            borders = [];
        }
        return borders;
    }
}
