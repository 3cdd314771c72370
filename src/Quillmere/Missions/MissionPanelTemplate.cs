using System.Numerics;
using Quillmere.Art;
using Quillmere.Custom;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;
using Quillmere.Custom.Store;

namespace Quillmere.Missions;

/// <summary>
/// One mission card, in rows: the tier beside the prize, the description across the card with the items it names
/// drawn large, then the bar with its count and the store buttons; the completed mark lies under it all.
/// </summary>
public static class MissionPanelTemplate
{
    static readonly Color DoneCard = Color.White.WithAlpha(0.3f);

    public static MissionPanel Build(Node parent, string name, string tierKey, MissionsLayout layout)
    {
        var card = new Node(name, parent);
        RectTransform.Of(card).SizeDelta = new Vector2(0, layout.CardHeight);
        UiWidgets.Image(card, CanvasSprites.Ui("panel"), UiLook.Card, sliced: true);

        // The completed mark, under the card's content: the card turns green and a check sits on its corner.
        var done = new Node("Completed", card);
        RectTransform.Of(done).Stretch();
        UiWidgets.Image(done, CanvasSprites.Ui("button_green"), DoneCard, sliced: true);
        float inset = layout.CheckSize / 2 - layout.CheckOverhang;
        UiWidgets.Icon(done, "check", new Vector2(-inset, -inset), layout.CheckSize, UiAnchor.TopRight);
        done.SetActive(false);

        var content = new Node("Content", card);
        RectTransform.Of(content).Stretch();
        var rows = content.AddComponent<VerticalLayoutGroup>();
        float pad = layout.CardPadding;
        rows.Padding = new RectOffset(2 * pad, 2 * pad, pad, pad);
        rows.Spacing = layout.RowGap;
        rows.ControlChildCrossSize = true;

        var top = Row(content, "Top", layout.PrizeSize.Y);
        var tier = UiWidgets.Text(top, "Tier", tierKey, UiLook.SmallSize, UiLook.Gold, HorizontalAlignment.Left);
        tier.VerticalAlignment = VerticalAlignment.Top;
        Grow(tier.Node, layout.PrizeSize.Y);
        var prize = new Node("Prize", top);
        RectTransform.Of(prize).SizeDelta = layout.PrizeSize;
        UiWidgets.Image(prize, CanvasSprites.Ui("panel_inset"), UiLook.Pill, sliced: true);
        var (coin, coins) = CoinCounterTemplate.CoinAndAmount(prize, "Coins", layout.Prize, UiLook.Gold);

        var description = UiWidgets.Label(content, "Description", UiLook.BodySize, UiLook.Text, HorizontalAlignment.Left, VerticalAlignment.Top);
        description.Wrap = true;
        description.SpriteScale = layout.ItemPicture / UiLook.BodySize;
        RectTransform.Of(description.Node).SizeDelta = new Vector2(0, layout.DescriptionHeight);

        var bottom = Row(content, "Bottom", layout.ItemButtonSize);
        var bar = UiWidgets.ProgressBar(bottom, "Progress", UiAnchor.Centre, Vector2.Zero, new Vector2(0, layout.BarHeight), UiLook.StarFill);
        Grow(bar.Node.Parent!, layout.BarHeight);
        var count = UiWidgets.Label(bottom, "Count", UiLook.SmallSize, UiLook.SoftText, HorizontalAlignment.Left);
        RectTransform.Of(count.Node).SizeDelta = new Vector2(layout.CountWidth, layout.ItemButtonSize);

        var panel = card.AddComponent(new MissionPanel
        {
            isCompleteToggle = done,
            missionDescriptionI18N = description,
            coinsPrize = coins,
            percentageSlider = bar,
            progressText = count,
            coinStartPosition = coin.Node,
            avatarButton = ItemButton(bottom, "Avatar Button", layout),
            piecesButton = ItemButton(bottom, "Pieces Button", layout),
            backgroundButton = ItemButton(bottom, "Background Button", layout),
            tubeButton = ItemButton(bottom, "Tube Button", layout),
            customStore = card.AddComponent<OpenCustomStore>(),
        });
        return panel;
    }

    /// <summary>A row <paramref name="height"/> tall of the missions screen: its parts side by side, a grid apart, a growing one taking what is left.</summary>
    internal static Node Row(Node parent, string name, float height, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var row = new Node(name, parent);
        RectTransform.Of(row).SizeDelta = new Vector2(0, height);
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = UiLook.Grid;
        line.ChildAlignment = alignment;
        line.ControlChildMainSize = true;
        return row;
    }

    /// <summary>Makes a row's part take the room its neighbours leave.</summary>
    internal static void Grow(Node part, float height)
    {
        RectTransform.Of(part).SizeDelta = new Vector2(0, height);
        part.AddComponent<LayoutElement>().Flexible = new Vector2(1, 0);
    }

    /// <summary>A store button showing the item asked for; the row shows only those a mission asks for (two at most).</summary>
    static Button ItemButton(Node row, string name, MissionsLayout layout)
    {
        float size = layout.ItemButtonSize;
        var button = UiWidgets.Button(row, name, CanvasSprites.Ui("plate"), Color.White, UiAnchor.Centre,
            Vector2.Zero, new Vector2(size, size));
        button.Node.AddComponent<PressScale>();
        button.Node.AddComponent<CustomButton>();
        float picture = size - 2 * layout.ItemInset;
        var item = UiWidgets.Box(button.Node, "Item", UiAnchor.Centre, Vector2.Zero, new Vector2(picture, picture));
        UiWidgets.Picture(item, null);
        var plus = UiWidgets.Box(button.Node, "Shop", UiAnchor.TopRight, new Vector2(layout.ShopOverhang, layout.ShopOverhang),
            new Vector2(layout.ShopSize, layout.ShopSize));
        UiWidgets.Picture(plus, CanvasSprites.Icon("shop"));
        button.Node.SetActive(false);
        return button;
    }
}
