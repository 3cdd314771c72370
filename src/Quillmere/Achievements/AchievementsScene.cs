/*
 * Builds the achievements screen's node tree and leaves its contents to
 * InstantiateAchievementsList. Build attaches that component to the card columns and hands it
 * Section, Row and Category as factories. Its Awake walks the achievement list, calls them to make
 * cards and rows, then fills each row through its Show. The factories therefore only place empty
 * parts and wire them to the display items, taking their measures from the shared Layout.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Achievements;

/// <summary>
/// The achievements screen: the top bar and a card for each section (its title row, then its achievements), in as
/// many columns as the window holds (one, two or three), scrolling where they are taller than the window.
/// </summary>
public static class AchievementsScene
{
    public const string Name = "achievements";
    static readonly AchievementsLayout Layout = AchievementsLayout.Default;
    static readonly Color LockedPlate = new(0f, 0f, 0.08f, 0.28f);
    static readonly Color UnlockedPlate = new(1f, 1f, 1f, 0.16f);

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "achievements", sceneStack);

        var cards = UiWidgets.CardColumns(canvas, Layout, Layout.MaxColumns);
        cards.Name = "Sections";
        // The initialiser sets every field before the component is attached, as its Awake calls
        // the templates and rowHeight and searches the categories. Each category's titlePosition
        // is an index into AchievementLibrary's list, so the two must describe the same order.
        cards.AddComponent(new InstantiateAchievementsList
        {
            sectionTemplate = Section,
            rowTemplate = Row,
            categoryTemplate = Category,
            rowHeight = Layout.RowHeightFor,
            iconBackgroundUnlocked = CanvasSprites.Ui("burst"),
            categories = AchievementCatalogue.Shipped.categories,
        });
        UiWidgets.AddClickSounds(canvas);
    }

    static Node Section(Node cards) =>
        UiWidgets.Card(cards, "Section", Layout.RowGap, new RectOffset(Layout.CardPadding, Layout.CardPadding, 0, Layout.CardPadding));

    static AchievementDisplayItem Row(Node card)
    {
        var row = new Node("Achievement", card);
        // A starting height only: the list replaces Y with RowHeightFor of the description, so a
        // 36-character text gets 196 instead of 168. Parts that must follow the final height are
        // anchored or stretched to the row.
        RectTransform.Of(row).SizeDelta = new Vector2(0, Layout.RowHeight);
        var locked = Plate(row, "Locked", LockedPlate);
        var unlocked = Plate(row, "Unlocked", UnlockedPlate);

        // 120 for the badge plus 40 of glow makes a 160 square. The badge is centred in it,
        // leaving 20 of glow on each side, and the square's middle is set where the badge's own
        // middle belongs, so the glow doesn't shift the badge.
        float plateSize = Layout.IconSize + Layout.IconGlow;
        var iconPlate = UiWidgets.Box(row, "Icon Plate", UiAnchor.Left, new Vector2(Layout.IconLeft + Layout.IconSize / 2, 0), new Vector2(plateSize, plateSize));
        // Bare until unlocked, when the glow shows behind the badge.
        var plate = UiWidgets.Image(iconPlate, null, Color.White.WithAlpha(0f));
        var icon = UiWidgets.Picture(UiWidgets.Box(iconPlate, "Icon", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.IconSize, Layout.IconSize)), null);

        var title = UiWidgets.Label(row, "Title", UiLook.BodySize, UiLook.Text, HorizontalAlignment.Left);
        // The middle lies 20 + 56 / 2 = 48 below the row's top, so the title spans 20 to 76 and
        // ends just above the description's start at 80.
        Band(RectTransform.Of(title.Node), Layout.TextLeft, Layout.TextRight, 1, -Layout.TitleTop - Layout.TitleHeight / 2, Layout.TitleHeight);
        var description = UiWidgets.Label(row, "Description", UiLook.SmallSize, UiLook.MutedText, HorizontalAlignment.Left, VerticalAlignment.Top);
        description.Wrap = true;
        description.Overflow = TextOverflow.ShrinkToFit;
        // Stretched between fixed insets, the description gains whatever height the row gains: 168
        // - 80 - 52 = 36 in a plain row, 64 in a two-line row and 106 in a three-line one.
        RectTransform.Of(description.Node).Stretch(left: Layout.TextLeft, bottom: Layout.DescriptionFoot, right: Layout.TextRight, top: Layout.DescriptionTop);

        // The offset is to the bar's middle, hence half its width on top of the right margin. With
        // its middle at 36 and a height of 24 it reaches up to 48, under the description's foot at
        // 52.
        var bar = UiWidgets.ProgressBar(row, "Progress", UiAnchor.BottomRight, new Vector2(-Layout.TextRight - Layout.BarSize.X / 2, Layout.BarRise), Layout.BarSize, UiLook.Gold);
        return row.AddComponent(new AchievementDisplayItem
        {
            title = title,
            description = description,
            icon = icon,
            iconParent = plate,
            progressBar = bar,
            unlockedBackground = unlocked.Node,
            lockedBackground = locked.Node,
        });
    }

    static CategoryDisplayItem Category(Node card)
    {
        var row = new Node("Category", card);
        RectTransform.Of(row).SizeDelta = new Vector2(0, Layout.SectionHeight);
        var title = UiWidgets.Label(row, "Category Title", UiLook.ButtonSize, UiLook.Gold, HorizontalAlignment.Left);
        Band(RectTransform.Of(title.Node), Layout.SectionInset, Layout.SectionInset, 1, -Layout.SectionTitleTop - Layout.SectionTitleHeight / 2, Layout.SectionTitleHeight);
        var count = Layout.SectionCountBox;
        var progress = UiWidgets.Label(row, "Category Progress", UiLook.BodySize, UiLook.Text, HorizontalAlignment.Right);
        // Pivoted on its right edge, so the count keeps its inset from the card's side whatever
        // the box's width.
        RectTransform.Of(progress.Node).Place(UiAnchor.BottomRight, new Vector2(-Layout.SectionInset, Layout.SectionFootRise), count, UiAnchor.Right);
        // Position and size are left at zero because the band below sets both.
        var bar = UiWidgets.ProgressBar(row, "Category Bar", UiAnchor.BottomLeft, Vector2.Zero, Vector2.Zero, UiLook.Green);
        // The returned image is the one whose FillAmount shows the share unlocked; its parent is
        // what gets laid out. The right inset adds the count's width and a gap, so the bar stops
        // short of the count, and both share the same middle height.
        Band(RectTransform.Of(bar.Node.Parent!), Layout.SectionInset, Layout.SectionInset + count.X + Layout.Gap, 0, Layout.SectionFootRise, Layout.SectionBarHeight);
        return row.AddComponent(new CategoryDisplayItem
        {
            categoryTitle = title.Node.AddComponent<LocalizedText>(),
            achievementProgressText = progress,
            achievementProgressImage = bar,
        });
    }

    /// <summary>
    /// A band across its parent, <paramref name="left"/> and <paramref name="right"/> in from its sides, its middle
    /// <paramref name="offset"/> from the parent's foot (<paramref name="edge"/> 0) or top (1, upwards positive).
    /// </summary>
    static void Band(RectTransform rect, float left, float right, float edge, float offset, float height)
    {
        // Both anchors sit on one edge but span the full width, so the band's width follows the
        // parent while its height stays fixed.
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.Pivot = UiAnchor.Centre;
        // With spread anchors the X size is a difference from the parent's width, so the insets
        // are subtracted. Unequal insets also move the middle: in a parent 1000 wide, left 24 and
        // right 200 give a width of 776 and a shift of -88, so the band runs from 24 to 800.
        rect.SizeDelta = new Vector2(-left - right, height);
        rect.AnchoredPosition = new Vector2((left - right) / 2, offset);
    }

    /// <summary>
    /// Stretched over the row rather than sized, so the plate still covers it after the list
    /// changes the row's height.
    /// </summary>
    static UIImage Plate(Node row, string name, Color color)
    {
        var node = new Node(name, row);
        RectTransform.Of(node).Stretch();
        return UiWidgets.Image(node, CanvasSprites.Ui("panel_inset"), color, sliced: true);
    }
}
