using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Settings;
using Quillmere.Shell;

namespace Quillmere.UiKit;

public static partial class UiWidgets
{
    public const float IconButtonSize = 128f;

    /// <summary>A rounded button (<c>button_primary</c>, <c>button_secondary</c>, <c>button_green</c>) with a caption stretched over it.</summary>
    public static Button Button(Node parent, string name, string picture, out TextLabel caption, float captionSize = UiLook.ButtonSize)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node);
        var image = node.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Ui(picture);
        image.Type = ImageType.Sliced;
        if (image.Sprite == null)
            image.Color = picture == "button_primary" ? UiLook.Primary : UiLook.Secondary;
        var button = Pressable(node);
        caption = Label(node, "Caption", captionSize, picture == "button_primary" ? UiLook.PrimaryText : UiLook.Text);
        CaptionSides(caption, 36);
        if (picture == "button_secondary")
            ContrastOutline(node);
        return button;
    }

    /// <summary>Sets a rounded button's caption <paramref name="side"/> in from its sides, on the button's face.</summary>
    public static void CaptionSides(TextLabel caption, float side) =>
        // The bottom lip of the picture is part of the button; the caption sits on its face.
        RectTransform.Of(caption.Node).Stretch(left: side, bottom: 20, right: side, top: 8);

    /// <summary>A rounded button placed in its parent: its picture tinted in <paramref name="color"/>, a plain colour where the picture is missing.</summary>
    public static Button Button(Node parent, string name, Sprite? picture, Color color, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null)
    {
        var node = Box(parent, name, anchor, position, size, pivot);
        var image = Image(node, picture, color, sliced: true, raycast: true);
        var button = Pressable(node);
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>The strong edge a see-through button wears in high contrast.</summary>
    static void ContrastOutline(Node button)
    {
        var outline = new Node("Contrast", button);
        RectTransform.Of(outline).Stretch();
        Image(outline, CanvasSprites.Ui("button_outline"), Color.White, sliced: true);
        OptionShown.Add(outline, OptionShown.Contrast);
    }

    /// <summary>A secondary menu button: an icon at the left and its caption beside it.</summary>
    public static Button MenuButton(Node parent, string name, string icon, string key)
    {
        var button = Button(parent, name, "button_secondary", out var caption, UiLook.BodySize);
        caption.Node.AddComponent<LocalizedText>().Show(key);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        RectTransform.Of(caption.Node).Stretch(left: 136, bottom: 20, right: 28, top: 8);
        var iconNode = new Node("Icon", button.Node);
        RectTransform.Of(iconNode).Place(UiAnchor.Left, new Vector2(28, 6), new Vector2(88, 88));
        Picture(iconNode, CanvasSprites.Icon(icon));
        return button;
    }

    /// <summary>A round icon button (the icons on their light plates), <see cref="IconButtonSize"/> until placed.</summary>
    public static Button IconButton(Node parent, string name, string icon)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).SizeDelta = new Vector2(IconButtonSize, IconButtonSize);
        Picture(node, CanvasSprites.Icon(icon)).RaycastTarget = true;
        var button = Pressable(node);
        button.FocusShape = FocusShape.Round;
        return button;
    }

    /// <summary>Makes <paramref name="node"/> a button in the game's pressed and disabled tints.</summary>
    public static Button TintedButton(Node node)
    {
        var button = node.AddComponent<Button>();
        button.Colors = UiLook.ButtonTints;
        return button;
    }

    /// <summary>A tinted button that also gives under the finger.</summary>
    public static Button Pressable(Node node)
    {
        var button = TintedButton(node);
        node.AddComponent<PressScale>();
        return button;
    }
}
