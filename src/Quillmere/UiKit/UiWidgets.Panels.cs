using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.UiKit;

public static partial class UiWidgets
{
    /// <summary>Where a dialog of its own canvas sits: above the screens and their pop-ups.</summary>
    public const int DialogSortingOrder = 900;

    /// <summary>
    /// Makes <paramref name="panel"/> a panel of two blocks: one over the other while its tall form fits the canvas,
    /// side by side where it does not (<paramref name="panelFor"/> gives its size for the canvas); returns the blocks.
    /// </summary>
    public static (Node First, Node Second) TwoBlocks(Node panel, Func<Vector2, Vector2> panelFor,
        (string Name, Vector2 Size) first, (string Name, Vector2 Size) second)
    {
        panel.AddComponent<AdaptiveLayoutGroup>().ChildAlignment = TextAnchor.MiddleCenter;
        panel.AddComponent(new PanelFit { panelFor = panelFor });
        var one = new Node(first.Name, panel);
        RectTransform.Of(one).SizeDelta = first.Size;
        var two = new Node(second.Name, panel);
        RectTransform.Of(two).SizeDelta = second.Size;
        return (one, two);
    }

    /// <summary>A centred rounded panel with its title at the top, inset by <paramref name="titleInset"/> at each side.</summary>
    public static Node Panel(Node parent, string name, Vector2 size, string titleKey, float titleInset)
    {
        var panel = new Node(name, parent);
        RectTransform.Of(panel).Place(UiAnchor.Centre, Vector2.Zero, size);
        var image = panel.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Ui("panel");
        image.Type = ImageType.Sliced;
        var title = Text(panel, "Title", titleKey, UiLook.TitleSize * 0.7f, UiLook.Text);
        RectTransform.Of(title.Node).Place(UiAnchor.Top, new Vector2(0, -64), new Vector2(size.X - 2 * titleInset, 116));
        return panel;
    }

    /// <summary>The rounded panel picture in <paramref name="color"/>, catching the taps that land on it.</summary>
    public static UIImage PanelImage(Node node, Color color) => Image(node, CanvasSprites.Ui("panel"), color, sliced: true, raycast: true);

    /// <summary>A layer over the whole of <paramref name="parent"/> that darkens what is behind and catches every tap meant for it.</summary>
    public static UIImage Dim(Node parent, Color color)
    {
        var node = new Node("Dim", parent);
        RectTransform.Of(node).Stretch();
        return Fill(node, color, raycast: true);
    }

    /// <summary>
    /// Makes <paramref name="overlay"/> an overlay while it is active: the back key runs <paramref name="back"/>
    /// instead of reaching the screen, and the keyboard ring stays on its controls (under <paramref name="controls"/>
    /// when they are not under the overlay), starting on <paramref name="first"/>.
    /// </summary>
    public static ModalLayer HoldBackKey(Node overlay, Action? back, Selectable? first = null, Node? controls = null)
    {
        var layer = overlay.GetComponent<ModalLayer>() ?? overlay.AddComponent<ModalLayer>();
        layer.Scope ??= controls;
        if (back != null)
            layer.BackPressed += back;
        layer.FirstFocus ??= first;
        return layer;
    }

    /// <summary>
    /// A dialog of its own canvas: a half-black dim catching every tap, and a centred rounded panel. It holds the
    /// back key while shown; give it its back action with <see cref="HoldBackKey"/>.
    /// </summary>
    public static (Node root, Node dim, Node panel) Dialog(string name, Vector2 panelSize)
    {
        var (root, dim) = DialogRoot(name);
        var panel = Box(root, "Panel", UiAnchor.Centre, Vector2.Zero, panelSize);
        PanelImage(panel, UiLook.Panel);
        return (root, dim, panel);
    }

    /// <summary>
    /// A dialog as <see cref="Dialog"/>, its panel laid out by rules in two blocks, its words and its buttons
    /// (<see cref="BlocksPanel"/>).
    /// </summary>
    public static (Node root, Node dim, Node panel, Node words, Node actions) BlocksDialog(string name, ScreenLayout layout, float width, float padding, float gap)
    {
        var (root, dim) = DialogRoot(name);
        var (panel, words, actions) = BlocksPanel(root, "Panel", layout, width, padding, gap);
        PanelImage(panel, UiLook.Panel);
        return (root, dim, panel, words, actions);
    }

    static (Node root, Node dim) DialogRoot(string name)
    {
        var root = new Node(name);
        root.AddComponent<Canvas>().SortingOrder = DialogSortingOrder;
        HoldBackKey(root, null);
        return (root, Dim(root, UiLook.Dim).Node);
    }

    /// <summary>A tap on a dim closes what it is behind; the keyboard ring does not stop on it.</summary>
    public static void CloseOnTap(Node dim, Action close)
    {
        var button = dim.AddComponent<Button>();
        button.Navigable = false;
        button.Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White);
        button.Clicked += close;
    }

    /// <summary>A window-filling black layer behind a pop-up that closes it when tapped.</summary>
    public static UIImage ClosingDim(Node parent, Action tapped)
    {
        var node = Box(parent, "Dim", UiAnchor.Centre, Vector2.Zero, new Vector2(6000, 8000));
        var image = Fill(node, UiLook.Dim, raycast: true);
        CloseOnTap(node, tapped);
        return image;
    }
}
