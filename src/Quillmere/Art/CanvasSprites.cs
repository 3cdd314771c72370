using Quillmere.Engine.Assets;

namespace Quillmere.Art;

/// <summary>The canvas pictures: icons and plates whole, panels and buttons nine-sliced with the borders of their sidecars.</summary>
public static class CanvasSprites
{
    const float CanvasPixelsPerUnit = 100f;

    public static Sprite? Icon(string name) => ArtLoader.Sprite(ArtCatalog.Icon(name), CanvasPixelsPerUnit);

    public static Sprite? Whole(string name) => ArtLoader.Sprite(ArtCatalog.UiSprite(name), CanvasPixelsPerUnit);

    /// <summary>A panel or button whose corners keep their shape at any size.</summary>
    public static Sprite? Sliced(string name) => ArtLoader.UiSprite(ArtCatalog.UiSprite(name));
}
