using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;

namespace Quillmere.UiKit;

public static partial class UiWidgets
{
    /// <summary>
    /// The room under a screen's top bar, <paramref name="top"/> from the window's top and the layout's margin from
    /// its other sides, scrolling (wheel, drag, paging keys, its bar showing it) where the window is too short for what it holds; returns
    /// the node that scrolls.
    /// </summary>
    public static Node ScrollingRoom(Node canvas, ScreenLayout layout, float top)
    {
        // The view reaches into the right margin by its bar's room and its content keeps out of it: the cards keep
        // their margin and the bar stands beside them, not over their edge.
        float barRoom = UiLook.ScrollBarWidth + layout.Gap / 2;
        var view = new Node("View", canvas);
        RectTransform.Of(view).Stretch(left: layout.Margin, bottom: layout.Margin, right: layout.Margin - barRoom, top: top);
        var scroll = view.AddComponent<ScrollView>();
        view.AddComponent<RectMask>();
        view.AddComponent(new KeyboardScroll { scroll = scroll });
        var content = new Node("Content", view);
        var rect = scroll.Content = RectTransform.Of(content);
        rect.SizeDelta = new Vector2(-barRoom, rect.SizeDelta.Y);
        rect.AnchoredPosition = new Vector2(-barRoom / 2, 0);
        ScrollHint(scroll);
        return content;
    }

    /// <summary>
    /// Lays the cards added to <paramref name="room"/> in columns: as many as its width holds at
    /// <paramref name="minWidth"/> (up to <paramref name="maxColumns"/>), in order down one and on into the next, each
    /// <paramref name="width"/> wide where there is room; the room as tall as its tallest column, and the columns in the
    /// middle of a view they do not fill.
    /// </summary>
    public static Node Columns(Node room, ScreenLayout layout, float minWidth, float width, int maxColumns)
    {
        var flow = room.AddComponent<ColumnFlowLayoutGroup>();
        flow.ColumnMinWidth = minWidth;
        flow.ColumnWidth = width;
        flow.MaxColumns = maxColumns;
        flow.Spacing = new Vector2(layout.Gap, layout.Gap);
        flow.FitContent = true;
        flow.FitContentAtLeastParent = true;
        flow.ChildAlignment = TextAnchor.MiddleCenter;
        return room;
    }

    /// <summary>A card for <see cref="Columns"/>: the inset panel behind its parts, stacked <paramref name="spacing"/> apart inside <paramref name="padding"/>, as tall as they are.</summary>
    public static Node Card(Node cards, string name, float spacing, RectOffset padding)
    {
        var card = new Node(name, cards);
        RectTransform.Of(card);
        Image(card, CanvasSprites.Ui("panel_inset"), CardTint, sliced: true);
        Stack(card, spacing, padding);
        return card;
    }

    static readonly Color CardTint = Color.White.WithAlpha(0.55f);

    /// <summary>The room under the top bar with its cards in columns, as <paramref name="layout"/> sizes them, up to <paramref name="maxColumns"/>.</summary>
    public static Node CardColumns(Node canvas, CardColumnsLayout layout, int maxColumns) =>
        Columns(ScrollingRoom(canvas, layout, layout.TopBar), layout, layout.CardMinWidth, layout.CardWidth, maxColumns);

    /// <summary>Children one under the other, <paramref name="spacing"/> apart, as wide as the stack; the stack as tall as they are.</summary>
    public static VerticalLayoutGroup Stack(Node node, float spacing, RectOffset padding)
    {
        var stack = node.AddComponent<VerticalLayoutGroup>();
        stack.FitContent = true;
        stack.Spacing = spacing;
        stack.Padding = padding;
        stack.ControlChildCrossSize = true;
        return stack;
    }

    /// <summary>A row <paramref name="height"/> tall: its parts left to right, <paramref name="spacing"/> apart, the flexible ones taking the room left.</summary>
    public static Node Row(Node parent, string name, float height, float spacing, RectOffset padding = default)
    {
        var row = new Node(name, parent);
        RectTransform.Of(row).SizeDelta = new Vector2(0, height);
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = spacing;
        line.Padding = padding;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        line.ControlChildMainSize = true;
        return row;
    }

    /// <summary>Makes a part of a row <paramref name="height"/> tall and lets it take the room its row has left, shared with the row's other flexible parts.</summary>
    public static void Flexible(Node part, float height)
    {
        RectTransform.Of(part).SizeDelta = new Vector2(0, height);
        part.AddComponent(new LayoutElement { PreferredSize = new Vector2(0, -1), Flexible = Vector2.One });
    }

    /// <summary>The names of a dialog panel's two blocks, its words and its buttons.</summary>
    public const string WordsBlock = "Words", ActionsBlock = "Actions";

    /// <summary>
    /// A dialog's panel laid out by rules, in the middle of <paramref name="root"/>: two blocks (its words, its
    /// buttons), each a stack of parts <paramref name="gap"/> apart, one over the other in a panel
    /// <paramref name="width"/> wide (or the window less its margins where that is narrower), side by side where the
    /// window is too short for that (<see cref="BlocksFit"/>); <paramref name="padding"/> in from its edges, as tall
    /// as its blocks.
    /// </summary>
    public static (Node Panel, Node First, Node Second) BlocksPanel(Node root, string name, ScreenLayout layout, float width, float padding, float gap)
    {
        var room = new Node("Room", root);
        RectTransform.Of(room).Stretch();
        var centring = room.AddComponent<VerticalLayoutGroup>();
        centring.Padding = RectOffset.All(layout.Margin);
        centring.ChildAlignment = TextAnchor.MiddleCenter;
        centring.ControlChildCrossSize = true;
        var panel = new Node(name, room);
        RectTransform.Of(panel).SizeDelta = new Vector2(width, 0);
        panel.AddComponent(new LayoutElement { MaxSize = new Vector2(width, float.PositiveInfinity) });
        var blocks = panel.AddComponent<FoldingRowLayoutGroup>();
        blocks.Padding = RectOffset.All(padding);
        blocks.Spacing = gap;
        blocks.FitContent = true;
        blocks.ControlChildMainSize = true;
        blocks.ControlChildCrossSize = true;
        blocks.ChildAlignment = TextAnchor.MiddleCenter;
        var first = Block(panel, WordsBlock, width - 2 * padding, gap);
        var second = Block(panel, ActionsBlock, width - 2 * padding, gap);
        panel.AddComponent(new BlocksFit { layout = layout, first = first, second = second, width = width, padding = padding, gap = gap });
        return (panel, first.Node, second.Node);
    }

    static VerticalLayoutGroup Block(Node panel, string name, float width, float gap)
    {
        var node = new Node(name, panel);
        RectTransform.Of(node).SizeDelta = new Vector2(width, 0);
        // Its width side by side, kept while the panel stacks its blocks across itself.
        node.AddComponent(new LayoutElement { PreferredSize = new Vector2(width, -1) });
        var stack = Stack(node, gap, default);
        stack.ChildAlignment = TextAnchor.MiddleCenter;
        return stack;
    }

    /// <summary>
    /// A row of buttons that grow to their words: side by side in the middle while they fit, else one under the
    /// other across the row; as tall as they need.
    /// </summary>
    public static Node ButtonRow(Node parent, string name, float spacing)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node);
        var row = node.AddComponent<FoldingRowLayoutGroup>();
        row.Spacing = spacing;
        row.FitContent = true;
        row.ControlChildCrossSize = true;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        return node;
    }

    /// <summary>
    /// Sizes <paramref name="node"/> in its group to <paramref name="label"/>'s words at their full size, never under
    /// <paramref name="least"/>: as wide as they are on one line when it <paramref name="fitsWidth"/>, as tall as they wrap.
    /// </summary>
    public static void FitToWords(Node node, TextLabel label, Vector2 least, bool fitsWidth = true)
    {
        label.Overflow = TextOverflow.ShrinkToFit;
        node.AddComponent(new FitToText { Label = label, FitWidth = fitsWidth, MinSize = least });
    }
}
