/*
 * Creates the nodes, images, labels, buttons and dialogs from which the economy's screens are put
 * together. Box is the base: it makes a placed node, and Image or Label then puts a graphic on it,
 * with Icon, Panel, Button and Dialog built from those. The class keeps no state beyond its shared
 * colours and tints; each call returns new objects that the caller owns and finishes. Draw order
 * follows creation order, so what must lie behind is created first.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;

namespace Quillmere.Economy.Overlay;

/// <summary>The building blocks of the economy's pieces on screen, in the game's palette and type.</summary>
public static class EconomyUi
{
    public static readonly Color PanelColor = Color.FromHex("#2B2A63");
    public static readonly Color Primary = Color.FromHex("#FFB833");
    public static readonly Color PrimaryText = Color.FromHex("#3A2300");
    public static readonly Color Green = Color.FromHex("#3FCB7A");
    /// <summary>
    /// White at 20% opacity: it lets whatever lies behind a sprite shine through.
    /// </summary>
    public static readonly Color Secondary = new(1f, 1f, 1f, 0.2f);
    public static readonly Color SoftText = new(0.86f, 0.88f, 1f, 0.92f);
    public static readonly Color Gold = Color.FromHex("#FFD66B");

    // Pressed 8% darker, disabled at 40% opacity.
    public static readonly ColorBlock ButtonTints = new(
        Color.White, new Color(1.04f, 1.04f, 1.04f), new Color(0.92f, 0.92f, 0.92f), new Color(1f, 1f, 1f, 0.4f));

    /// <summary>
    /// The position runs from the anchor point on the parent to the box's pivot. Without a pivot
    /// that is the centre, so anchor (0.5, 1) with position (0, -100) puts the centre 100 units
    /// below the parent's top edge.
    /// </summary>
    public static Node Box(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Place(anchor, position, size, pivot ?? new Vector2(0.5f, 0.5f));
        return node;
    }

    /// <summary>
    /// Raycasts are off unless asked for, so decoration laid over a button does not swallow its
    /// taps.
    /// </summary>
    public static UIImage Image(Node node, Engine.Assets.Sprite? sprite, Color color, bool sliced = false, bool raycast = false)
    {
        var image = node.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = color;
        // Slicing needs a sprite with borders; without a sprite the image is a plain rectangle,
        // which is what Fill relies on.
        image.Type = sliced && sprite != null ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A flat colour over the whole rectangle.</summary>
    public static UIImage Fill(Node node, Color color, bool raycast = false) => Image(node, null, color, raycast: raycast);

    public static UIImage Icon(Node parent, string icon, Vector2 position, float size, Vector2? anchor = null)
    {
        var image = Image(Box(parent, icon, anchor ?? new Vector2(0.5f, 0.5f), position, new Vector2(size, size)), CanvasSprites.Icon(icon), Color.White);
        // Art that is not square is fitted inside the square instead of being stretched to it.
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A rounded bar whose fill shows a share from 0 to 1, left to right.</summary>
    public static UIImage ProgressBar(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var frame = Box(parent, name, anchor, position, size);
        Image(frame, CanvasSprites.Ui("progress_frame"), Color.White, sliced: true);
        var bar = new Node("Fill", frame);
        RectTransform.Of(bar).Stretch();
        var image = Image(bar, CanvasSprites.Ui("progress_fill"), fill);
        // Replaces the Simple type that Image has just set; only a filled image can show a share
        // of itself. The fill is returned, not the frame, so the caller can drive it.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        return image;
    }

    /// <summary>
    /// Catches taps, so one on the panel does not fall through to a dim behind it.
    /// </summary>
    public static UIImage Panel(Node node, Color color) => Image(node, CanvasSprites.Ui("panel"), color, sliced: true, raycast: true);

    public static TextLabel Label(Node parent, string name, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box,
        HorizontalAlignment align = HorizontalAlignment.Center, bool display = true)
    {
        var node = Box(parent, name, anchor, position, box);
        var label = node.AddComponent<TextLabel>();
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlignment = align;
        label.VerticalAlignment = VerticalAlignment.Middle;
        // Display text stays on one line in the default font; other text wraps and keeps the
        // label's own font.
        label.Wrap = !display;
        if (display)
            label.Font = Platform.Assets.DefaultFont;
        // Long translations may shrink to 60% of the size and no further: a 50-unit label stops at
        // 30.
        label.MinFontSize = size * 0.6f;
        return label;
    }

    /// <summary>A label that follows one text of the game's table in the selected language.</summary>
    public static TextLabel Text(Node parent, string key, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box,
        bool display = true)
    {
        // The key also serves as the node's name, so a search by name has to use the key.
        var label = Label(parent, key, size, color, anchor, position, box, display: display);
        label.Node.AddComponent<LocalizedText>().Show(key);
        return label;
    }

    /// <summary>A rounded button: warm yellow-orange with dark text, green, or translucent white.</summary>
    public static Button Button(Node parent, string name, string sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = Box(parent, name, anchor, position, size);
        var image = Image(node, CanvasSprites.Ui(sprite), color, sliced: true, raycast: true);
        var button = node.AddComponent<Button>();
        // The tints act on this image alone, so text and icons laid on the button later keep their
        // own colours.
        button.TargetGraphic = image;
        button.Colors = ButtonTints;
        return button;
    }

    /// <summary>
    /// Places a dialog above canvases of a lower order; two dialogs open together share the same
    /// order.
    /// </summary>
    public const int DialogSortingOrder = 900;

    /// <summary>A dialog of its own canvas: a half-black dim catching every tap, and a centred rounded panel.</summary>
    public static (Node root, Node dim, Node panel) Dialog(string name, Vector2 panelSize)
    {
        var root = new Node(name);
        root.AddComponent<Canvas>().SortingOrder = DialogSortingOrder;
        // Created before the panel so that it lies behind it. It only blocks taps: closing has to
        // be wired by the caller.
        var dim = new Node("Dim", root);
        RectTransform.Of(dim).Stretch();
        Fill(dim, Color.Black.WithAlpha(0.5f), raycast: true);
        var panel = Box(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize);
        Panel(panel, PanelColor);
        return (root, dim, panel);
    }

    /// <summary>A full-window black layer that fades in behind a pop-up and closes it when tapped.</summary>
    public static UIImage Dim(Node parent, Action tapped)
    {
        var node = new Node("Dim", parent);
        // A fixed size far beyond the window is used because stretching would cover just the
        // parent, which may be as small as one button.
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(6000, 8000));
        var image = Fill(node, Color.Black.WithAlpha(0.5f), raycast: true);
        var button = node.AddComponent<Button>();
        // The same white for each state keeps the dim from changing colour when it is hovered or
        // pressed.
        button.Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White);
        button.Clicked += tapped;
        return image;
    }
}
