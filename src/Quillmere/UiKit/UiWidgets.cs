using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;

namespace Quillmere.UiKit;

/// <summary>
/// The game's building blocks for every screen, so each one shares one type scale, one kind of picture and
/// one kind of button. This part: boxes, pictures and labels.
/// </summary>
public static partial class UiWidgets
{

    /// <summary>An empty rectangle placed in its parent: anchored at <paramref name="anchor"/>, centred on its spot unless told.</summary>
    public static Node Box(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Place(anchor, position, size, pivot ?? UiAnchor.Centre);
        return node;
    }

    /// <summary>
    /// A strip across the whole width of <paramref name="parent"/> (the window, in a wide one), <paramref name="height"/>
    /// tall, its pivot at the edge it hangs from: the top (y = 1) or the bottom (y = 0).
    /// </summary>
    public static Node WideStrip(Node parent, string name, float edge, float offset, float height)
    {
        var node = new Node(name, parent);
        var rect = RectTransform.Of(node);
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, offset);
        return node;
    }

    /// <summary>A picture tinted in <paramref name="color"/> (plain colour where the picture is missing), sliced when asked.</summary>
    public static UIImage Image(Node node, Sprite? sprite, Color color, bool sliced = false, bool raycast = false)
    {
        var image = node.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sliced && sprite != null ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A flat colour over the whole rectangle.</summary>
    public static UIImage Fill(Node node, Color color, bool raycast = false) => Image(node, null, color, raycast: raycast);

    /// <summary>A picture kept in its own proportions that lets taps through.</summary>
    public static UIImage Picture(Node node, Sprite? sprite)
    {
        var image = Image(node, sprite, Color.White);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>One of the game's icons, square, placed in its parent.</summary>
    public static UIImage Icon(Node parent, string icon, Vector2 position, float size, Vector2? anchor = null) =>
        Picture(Box(parent, icon, anchor ?? UiAnchor.Centre, position, new Vector2(size, size)), CanvasSprites.Icon(icon));

    /// <summary>A rounded bar whose fill shows a share from 0 to 1, left to right.</summary>
    public static UIImage ProgressBar(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var frame = Box(parent, name, anchor, position, size);
        Image(frame, CanvasSprites.Ui("progress_frame"), Color.White, sliced: true);
        var bar = new Node("Fill", frame);
        var rect = RectTransform.Of(bar).Stretch();
        rect.Pivot = new Vector2(0f, 0.5f);
        var image = Image(bar, CanvasSprites.Ui("progress_fill"), fill, sliced: true);
        frame.AddComponent(new SlicedProgress { fill = image });
        return image;
    }

    /// <summary>A label laid out by the caller that fits its rectangle: it wraps between words where there is room, then shrinks a little.</summary>
    public static TextLabel Label(Node parent, string name, float size, Color color,
        HorizontalAlignment horizontal = HorizontalAlignment.Center, VerticalAlignment vertical = VerticalAlignment.Middle)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node);
        var label = Lettering(node, size, color, horizontal, vertical);
        label.Overflow = TextOverflow.ShrinkToFit;
        return label;
    }

    /// <summary>
    /// A label placed in its parent, vertically centred, that fits its box: it wraps between words where the box
    /// has room for more lines, then shrinks a little; one that <paramref name="wrap"/>s may also break long words.
    /// </summary>
    public static TextLabel Label(Node parent, string name, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box,
        HorizontalAlignment align = HorizontalAlignment.Center, bool wrap = false, Vector2? pivot = null)
    {
        var label = Lettering(Box(parent, name, anchor, position, box, pivot), size, color, align, VerticalAlignment.Middle);
        label.Wrap = wrap;
        label.Overflow = TextOverflow.ShrinkToFit;
        return label;
    }

    /// <summary>A label, laid out by the caller, that shows one text of the game's table in the selected language.</summary>
    public static TextLabel Text(Node parent, string name, string key, float size, Color color,
        HorizontalAlignment horizontal = HorizontalAlignment.Center) =>
        Localized(Label(parent, name, size, color, horizontal), key);

    /// <summary>A placed label named after its text's key, following it in the selected language.</summary>
    public static TextLabel Text(Node parent, string key, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box,
        bool wrap = false) =>
        Localized(Label(parent, key, size, color, anchor, position, box, wrap: wrap), key);

    /// <summary>A label over the whole of <paramref name="node"/> (the caller may inset it), showing one text of the table.</summary>
    public static TextLabel Caption(Node node, string name, string key, float size, Color color)
    {
        var captionNode = new Node(name, node);
        RectTransform.Of(captionNode).Stretch();
        return Localized(Lettering(captionNode, size, color, HorizontalAlignment.Center, VerticalAlignment.Middle), key);
    }

    static TextLabel Localized(TextLabel label, string key)
    {
        label.Node.AddComponent<LocalizedText>().Show(key);
        return label;
    }

    static TextLabel Lettering(Node node, float size, Color color, HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        var label = node.AddComponent<TextLabel>();
        label.FontSize = size;
        label.MinFontSize = Math.Min(size, UiLook.SmallSize * 0.75f);
        label.Color = color;
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;
        label.Wrap = false;
        return label;
    }
}
