using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Custom.Store;

/// <summary>
/// The store's item panels: a plate with the look's picture, and at the bottom either the price on a buy
/// button, the select button, or the in-use mark.
/// </summary>
public static class StorePanelTemplates
{
    public const int PiecesShown = 6;
    static readonly Color Owned = new(1f, 1f, 1f, 0.18f);
    static readonly Color NotOwned = new(0f, 0f, 0.08f, 0.28f);
    const float ActionWidth = 264f;
    const float ActionHeight = 104f;
    const float PieceSize = 104f;

    public static CustomPanel Custom(Node parent, Vector2 size)
    {
        var node = Plate(parent, "Custom Panel", out var background);
        var pictureNode = UiWidgets.Box(node, "Picture", UiAnchor.Top, new Vector2(0, -UiLook.Grid), new Vector2(size.X - 72, size.X - 72), UiAnchor.Top);
        var picture = UiWidgets.Picture(pictureNode, null);
        var (price, tag, buy, select, selected) = Actions(node, size);
        return node.AddComponent(new CustomPanel
        {
            customImage = picture,
            tagPriceContainer = price,
            selectedContainer = selected,
            selectionButton = select,
            buyButton = buy,
            backgroundImage = background,
            boughtBackground = Owned,
            notBoughtBackground = NotOwned,
            tagPrice = tag,
        });
    }

    public static PiecesPanel Pieces(Node parent, Vector2 size, int price)
    {
        var node = Plate(parent, "Pieces Panel", out var background);
        var pieces = UiWidgets.Box(node, "Pieces", UiAnchor.Top, new Vector2(0, -UiLook.Grid),
            new Vector2(3 * PieceSize + 2 * UiLook.Grid, 2 * PieceSize + UiLook.Grid), UiAnchor.Top);
        var grid = pieces.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(PieceSize, PieceSize);
        grid.Spacing = new Vector2(UiLook.Grid, UiLook.Grid);
        grid.ColumnCount = 3;
        for (int i = 0; i < PiecesShown; i++)
            UiWidgets.Picture(new Node($"Piece {i}", pieces), null);
        var (priceNode, tag, buy, select, selected) = Actions(node, size);
        tag.SetPrice(price);
        return node.AddComponent(new PiecesPanel
        {
            piecesContainer = pieces,
            tagPriceContainer = priceNode,
            background = background,
            selectedContainer = selected,
            selectionButton = select,
            buyButton = buy,
            tagPrice = tag,
        });
    }

    static Node Plate(Node parent, string name, out UIImage background)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node);
        background = UiWidgets.Image(node, CanvasSprites.Ui("panel_inset"), NotOwned, sliced: true);
        node.AddComponent<CustomId>();
        return node;
    }

    /// <summary>The bottom of a panel: buy (with its price), select, or the in-use mark; the panel shows one.</summary>
    static (Node price, TagPrice tag, Button buy, Button select, Node selected) Actions(Node panel, Vector2 panelSize)
    {
        var place = new Vector2(0, UiLook.Grid);
        var actionSize = new Vector2(Math.Min(ActionWidth, panelSize.X - UiLook.Grid), ActionHeight);
        var buy = UiWidgets.Button(panel, "Buy", "button_primary", out var priceText, UiLook.ButtonSize * 0.8f);
        RectTransform.Of(buy.Node).Place(UiAnchor.Bottom, place, actionSize, UiAnchor.Bottom);
        RectTransform.Of(priceText.Node).Stretch(left: 96, bottom: 20, right: 24, top: 8);
        var price = new Node("Price", buy.Node);
        RectTransform.Of(price).Stretch();
        UiWidgets.Icon(price, "coin", new Vector2(56, 6), 68, UiAnchor.Left);
        var tag = price.AddComponent(new TagPrice { priceText = priceText });

        var select = UiWidgets.Button(panel, "Select", "button_secondary", out var selectCaption, UiLook.BodySize);
        selectCaption.Node.AddComponent<Shell.LocalizedText>().Show("select");
        RectTransform.Of(select.Node).Place(UiAnchor.Bottom, place, actionSize, UiAnchor.Bottom);

        var selected = UiWidgets.Box(panel, "Selected", UiAnchor.Bottom, place, actionSize, UiAnchor.Bottom);
        UiWidgets.Icon(selected, "check", new Vector2(40, 0), 72, UiAnchor.Left);
        var inUse = UiWidgets.Text(selected, "In Use", "selected", UiLook.BodySize, UiLook.Green);
        RectTransform.Of(inUse.Node).Stretch(left: 80);
        return (price, tag, buy, select, selected);
    }
}
