/*
 * Builds the node trees of the two kinds of store panel from the sizes in StoreLayout. Custom and
 * Pieces both start from Plate, add their picture area and take the bottom row from Actions, then
 * hand the parts to the component that drives them. The three bottom parts are created together in
 * the same place, and the component's Show decides which is visible, so it must run before the
 * panel is presented. The item's pictures and id are filled in later by the tab.
 */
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

    public static CustomPanel Custom(Node parent, StoreLayout layout)
    {
        var node = Plate(parent, "Custom Panel", out var background);
        // The picture is square: a panel 312 wide with an inset of 36 leaves 240 a side.
        float side = layout.LookPanel.X - 2 * layout.PictureInset;
        var pictureNode = UiWidgets.Box(node, "Picture", UiAnchor.Top, new Vector2(0, -layout.Gap), new Vector2(side, side), UiAnchor.Top);
        var picture = UiWidgets.Picture(pictureNode, null);
        var (price, tag, buy, select, selected) = Actions(node, layout, layout.LookPanel);
        // The fields are filled before AddComponent is called, since the panel's Awake subscribes
        // to both buttons. No price is given here; the tab sets it on refresh.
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

    public static PiecesPanel Pieces(Node parent, StoreLayout layout, int price)
    {
        var node = Plate(parent, "Pieces Panel", out var background);
        // Rounds up to whole rows: six pieces in three columns give (6 + 3 - 1) / 3 = 2, and seven
        // would give 3.
        int columns = layout.PieceColumns, rows = (PiecesShown + columns - 1) / columns;
        var pieces = UiWidgets.Box(node, "Pieces", UiAnchor.Top, new Vector2(0, -layout.Gap),
            new Vector2(columns * layout.PieceSize + (columns - 1) * layout.Gap, rows * layout.PieceSize + (rows - 1) * layout.Gap), UiAnchor.Top);
        var grid = pieces.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(layout.PieceSize, layout.PieceSize);
        grid.Spacing = new Vector2(layout.Gap, layout.Gap);
        grid.ColumnCount = columns;
        for (int i = 0; i < PiecesShown; i++)
            UiWidgets.Picture(new Node($"Piece {i}", pieces), null);
        var (priceNode, tag, buy, select, selected) = Actions(node, layout, layout.PiecesPanel);
        // BuySetOfPieces charges what this tag holds, so the price passed in here is the one the
        // player pays.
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
        // Starts in the not-owned tint; CustomPanel.Show recolours its plate, while
        // PiecesPanel.Show leaves it as it is.
        background = UiWidgets.Image(node, CanvasSprites.Ui("panel_inset"), NotOwned, sliced: true);
        // The tabs write the item's id into this component and expect it to exist; the store then
        // searches by it for the panel to mark.
        node.AddComponent<CustomId>();
        return node;
    }

    /// <summary>The bottom of a panel: buy (with its price), select, or the in-use mark; the panel shows one.</summary>
    static (Node price, TagPrice tag, Button buy, Button select, Node selected) Actions(Node panel, StoreLayout layout, Vector2 panelSize)
    {
        var place = new Vector2(0, layout.Gap);
        // The action gives way on a narrow panel, staying at least one gap narrower than the
        // panel; otherwise it keeps its full width.
        var actionSize = new Vector2(Math.Min(layout.Action.X, panelSize.X - layout.Gap), layout.Action.Y);
        var buy = UiWidgets.Button(panel, "Buy", "button_primary", out var priceText, UiLook.ButtonSize * 0.8f);
        RectTransform.Of(buy.Node).Place(UiAnchor.Bottom, place, actionSize, UiAnchor.Bottom);
        RectTransform.Of(priceText.Node).Stretch(left: layout.PriceLeft, bottom: layout.CaptionLip, right: layout.PriceRight, top: layout.CaptionTop);
        // A child of the buy button, so hiding the button hides the coin and the tag with it.
        var price = new Node("Price", buy.Node);
        RectTransform.Of(price).Stretch();
        UiWidgets.Icon(price, "coin", layout.PriceCoin, layout.PriceCoinSize, UiAnchor.Left);
        var tag = price.AddComponent(new TagPrice { priceText = priceText });

        var select = UiWidgets.Button(panel, "Select", "button_secondary", out var selectCaption, UiLook.BodySize);
        selectCaption.Node.AddComponent<Shell.LocalizedText>().Show("select");
        RectTransform.Of(selectCaption.Node).Stretch(left: layout.CaptionSide, bottom: layout.CaptionLip, right: layout.CaptionSide, top: layout.CaptionTop);
        RectTransform.Of(select.Node).Place(UiAnchor.Bottom, place, actionSize, UiAnchor.Bottom);

        var selected = UiWidgets.Box(panel, "Selected", UiAnchor.Bottom, place, actionSize, UiAnchor.Bottom);
        UiWidgets.Icon(selected, "check", layout.InUseCheck, layout.InUseCheckSize, UiAnchor.Left);
        var inUse = UiWidgets.Text(selected, "In Use", "selected", UiLook.BodySize, UiLook.Green);
        RectTransform.Of(inUse.Node).Stretch(left: layout.InUseTextLeft);
        return (price, tag, buy, select, selected);
    }
}
