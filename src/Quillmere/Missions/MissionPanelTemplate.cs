using System.Numerics;
using Quillmere.Art;
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;
using Quillmere.Custom.Store;

namespace Quillmere.Missions;

/// <summary>
/// One mission card: the tier at the top left, the description beside the prize, the bar with its count
/// under it, the store buttons at the bottom right, and the completed mark on the card's corner.
/// </summary>
public static class MissionPanelTemplate
{
    public static readonly Vector2 Size = new(888, 352);
    const float ItemButtonSize = 104f;
    static readonly Color DoneCard = Color.White.WithAlpha(0.3f);

    public static MissionPanel Build(Node parent, string name, string tierKey, Vector2 position)
    {
        var card = UiWidgets.Box(parent, name, UiAnchor.Top, position, Size, UiAnchor.Top);
        UiWidgets.Image(card, CanvasSprites.Ui("panel"), UiLook.Card, sliced: true);

        // The completed mark, under the card's content: the card turns green and a check sits on its corner.
        var done = new Node("Completed", card);
        RectTransform.Of(done).Stretch();
        UiWidgets.Image(done, CanvasSprites.Ui("button_green"), DoneCard, sliced: true);
        UiWidgets.Icon(done, "check", new Vector2(-8, -8), 88, UiAnchor.TopRight);
        done.SetActive(false);

        var tier = UiWidgets.Text(card, "Tier", tierKey, UiLook.SmallSize, UiLook.Gold, HorizontalAlignment.Left);
        RectTransform.Of(tier.Node).Place(UiAnchor.TopLeft, new Vector2(40, -24), new Vector2(420, 48), UiAnchor.TopLeft);

        var description = UiWidgets.Label(card, "Description", UiLook.BodySize, UiLook.Text, UiAnchor.TopLeft,
            new Vector2(40, -80), new Vector2(600, 150), HorizontalAlignment.Left, wrap: true, pivot: UiAnchor.TopLeft);
        description.VerticalAlignment = VerticalAlignment.Top;
        description.Overflow = TextOverflow.ShrinkToFit;
        description.MinFontSize = UiLook.SmallSize * 0.8f;

        var prize = UiWidgets.Box(card, "Prize", UiAnchor.TopRight, new Vector2(-40, -40), new Vector2(196, 84), UiAnchor.TopRight);
        UiWidgets.Image(prize, CanvasSprites.Ui("panel_inset"), UiLook.Pill, sliced: true);
        var coin = UiWidgets.Icon(prize, "coin", new Vector2(44, 0), 64, UiAnchor.Left);
        var coins = UiWidgets.Label(prize, "Coins", 44, UiLook.Gold, UiAnchor.Left, new Vector2(128, 2), new Vector2(116, 72));

        var bar = UiWidgets.ProgressBar(card, "Progress", UiAnchor.TopLeft, new Vector2(40 + 230, -258), new Vector2(460, 44), UiLook.StarFill);
        var count = UiWidgets.Label(card, "Count", UiLook.SmallSize, UiLook.SoftText, UiAnchor.TopLeft, new Vector2(520, -258),
            new Vector2(130, 48), HorizontalAlignment.Left, pivot: new Vector2(0, 0.5f));

        var storeRow = UiWidgets.Box(card, "Store Buttons", UiAnchor.TopRight, new Vector2(-40, -218),
            new Vector2(2 * ItemButtonSize + UiLook.Grid, ItemButtonSize), UiAnchor.TopRight);
        var row = storeRow.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiLook.Grid;
        row.ChildAlignment = TextAnchor.MiddleRight;

        var panel = card.AddComponent(new MissionPanel
        {
            isCompleteToggle = done,
            missionDescriptionI18N = description,
            coinsPrize = coins,
            percentageSlider = bar,
            progressText = count,
            coinStartPosition = coin.Node,
            avatarButton = ItemButton(storeRow, "Avatar Button"),
            piecesButton = ItemButton(storeRow, "Pieces Button"),
            backgroundButton = ItemButton(storeRow, "Background Button"),
            tubeButton = ItemButton(storeRow, "Tube Button"),
            customStore = card.AddComponent<OpenCustomStore>(),
        });
        return panel;
    }

    /// <summary>A store button showing the item asked for; the row shows only those a mission asks for (two at most).</summary>
    static Button ItemButton(Node row, string name)
    {
        var button = UiWidgets.Button(row, name, CanvasSprites.Ui("plate"), Color.White, UiAnchor.Centre,
            Vector2.Zero, new Vector2(ItemButtonSize, ItemButtonSize));
        button.Node.AddComponent<PressScale>();
        button.Node.AddComponent<CustomButton>();
        var item = UiWidgets.Box(button.Node, "Item", UiAnchor.Centre, Vector2.Zero, new Vector2(ItemButtonSize - 20, ItemButtonSize - 20));
        UiWidgets.Picture(item, null);
        var plus = UiWidgets.Box(button.Node, "Shop", UiAnchor.TopRight, new Vector2(10, 10), new Vector2(44, 44));
        UiWidgets.Picture(plus, CanvasSprites.Icon("shop"));
        button.Node.SetActive(false);
        return button;
    }
}
