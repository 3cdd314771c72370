/*
 * Draws the saved avatar choice once in Awake, then again on each avatar event from
 * UpdateCustomManager until the component is destroyed.
 */
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Custom.Look;

/// <summary>The player's chosen avatar on an image, redrawn whenever the avatar choice changes.</summary>
public sealed class Avatar : Component
{
    public CustomCollection avatarCollection = null!;
    UIImage? image;

    protected override void Awake()
    {
        // A collection set before Awake is kept; otherwise the shared catalogue is used.
        avatarCollection ??= CustomCatalogue.Avatars;
        image = GetComponent<UIImage>();
        Draw();
        UpdateCustomManager.Instance.OnCustomUpdate += OnCustomUpdate;
    }

    protected override void OnDestroy() => UpdateCustomManager.Instance.OnCustomUpdate -= OnCustomUpdate;

    void OnCustomUpdate(string type, string id)
    {
        if (type == CustomData.Avatar)
            Draw();
    }

    /// <summary>
    /// Reads the selected id afresh instead of taking the event's; an id the collection lacks draws
    /// the default avatar.
    /// </summary>
    void Draw()
    {
        if (image != null)
            image.Sprite = ArtLoader.UiSprite(avatarCollection.GetById(CustomPersistence.Loaded().selectedAvatar, CustomData.DefaultId).Image);
    }
}
