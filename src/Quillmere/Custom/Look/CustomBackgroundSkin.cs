using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;

namespace Quillmere.Custom.Look;

/// <summary>
/// The chosen background on the picture of the same object, a canvas image or a world sprite, redrawn when
/// the background choice changes. An id the collection lacks leaves the picture as it is.
/// </summary>
public sealed class CustomBackgroundSkin : Component
{
    /// <summary>World sprites of the backgrounds are drawn at this many pixels per unit.</summary>
    public const float PixelsPerUnit = 100f;

    public CustomCollection skinCollection = null!;
    readonly Dictionary<string, string> skins = new(StringComparer.Ordinal);
    SpriteRenderer? spriteRenderer;
    UIImage? image;

    protected override void Awake()
    {
        skinCollection ??= CustomCatalogue.Backgrounds;
        spriteRenderer = GetComponent<SpriteRenderer>();
        image = GetComponent<UIImage>();
        UpdateSkin();
        UpdateCustomManager.Instance.OnCustomUpdate += OnCustomUpdate;
    }

    protected override void OnDestroy() => UpdateCustomManager.Instance.OnCustomUpdate -= OnCustomUpdate;

    public void UpdateSkin()
    {
        if (skins.Count == 0)
            foreach (var item in skinCollection.Items)
                skins.TryAdd(item.Id, item.Image);
        if (!skins.TryGetValue(CustomPersistence.Loaded().selectedSkin, out string? picture))
            return;
        if (spriteRenderer != null && ArtLoader.Sprite(picture, PixelsPerUnit) is { } sprite)
        {
            spriteRenderer.Sprite = sprite;
            spriteRenderer.Color = Color.White;
        }
        if (image != null && ArtLoader.UiSprite(picture) is { } uiSprite)
            image.Sprite = uiSprite;
    }

    void OnCustomUpdate(string type, string id)
    {
        if (type == CustomData.Skin)
            UpdateSkin();
    }
}
