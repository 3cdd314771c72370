using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Achievements;

/// <summary>The achievements screen: the top bar and one scrolling list of sections and achievements.</summary>
public static class AchievementsScene
{
    public const string Name = "achievements";

    public const float RowHeight = 168f;
    const float CategoryHeight = 128f;
    const float ListTop = 216f;
    const float Width = 1080 - 2 * UiLook.Margin;
    const float IconSize = 120f;
    const float TextLeft = 176f;
    const float BarWidth = 360f;
    static readonly Color LockedPlate = new(0f, 0f, 0.08f, 0.28f);
    static readonly Color UnlockedPlate = new(1f, 1f, 1f, 0.16f);

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "achievements", sceneStack);

        var viewport = new Node("Achievements List", canvas);
        UiWidgets.CentredColumn(viewport, Width, ListTop, 0);
        var scroll = viewport.AddComponent<ScrollView>();
        viewport.AddComponent(new KeyboardScroll { scroll = scroll });
        var content = new Node("Rows", viewport);
        scroll.Content = RectTransform.Of(content);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = UiLook.Grid / 2;
        layout.ControlChildCrossSize = true;
        layout.FitContent = true;
        layout.Padding = new RectOffset(0, 0, 0, UiLook.Margin);

        content.AddComponent(new InstantiateAchievementsList
        {
            rowTemplate = Row,
            categoryTemplate = Category,
            iconBackgroundUnlocked = CanvasSprites.Ui("burst"),
            categories = AchievementCatalogue.Shipped.categories,
        });
        UiWidgets.AddClickSounds(canvas);
    }

    static AchievementDisplayItem Row(Node parent)
    {
        var row = new Node("Achievement", parent);
        RectTransform.Of(row).SizeDelta = new Vector2(0, RowHeight);
        var locked = Plate(row, "Locked", LockedPlate);
        var unlocked = Plate(row, "Unlocked", UnlockedPlate);

        var iconPlate = UiWidgets.Box(row, "Icon Plate", UiAnchor.Left, new Vector2(UiLook.Grid + IconSize / 2 + 8, 0), new Vector2(IconSize + 40, IconSize + 40));
        // Bare until unlocked, when the glow shows behind the badge.
        var plate = UiWidgets.Image(iconPlate, null, Color.White.WithAlpha(0f));
        var icon = UiWidgets.Picture(UiWidgets.Box(iconPlate, "Icon", UiAnchor.Centre, Vector2.Zero, new Vector2(IconSize, IconSize)), null);

        var title = UiWidgets.Label(row, "Title", UiLook.BodySize, UiLook.Text, HorizontalAlignment.Left);
        RectTransform.Of(title.Node).Place(UiAnchor.TopLeft, new Vector2(TextLeft, -20), new Vector2(560, 56), UiAnchor.TopLeft);
        var description = UiWidgets.Label(row, "Description", UiLook.SmallSize, UiLook.MutedText, HorizontalAlignment.Left, VerticalAlignment.Top);
        description.Wrap = true;
        description.Overflow = TextOverflow.ShrinkToFit;
        RectTransform.Of(description.Node).Stretch(left: TextLeft, bottom: 52, right: UiLook.Margin, top: 80);

        var bar = UiWidgets.ProgressBar(row, "Progress", new Vector2(1f, 0f), new Vector2(-UiLook.Margin - BarWidth / 2, 36), new Vector2(BarWidth, 24), UiLook.Gold);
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

    static CategoryDisplayItem Category(Node parent)
    {
        var row = new Node("Category", parent);
        RectTransform.Of(row).SizeDelta = new Vector2(0, CategoryHeight);
        var title = UiWidgets.Label(row, "Category Title", UiLook.ButtonSize, UiLook.Gold, HorizontalAlignment.Left);
        RectTransform.Of(title.Node).Stretch(left: 8, bottom: 24, right: BarWidth + 160, top: 24);
        var progress = UiWidgets.Label(row, "Category Progress", UiLook.BodySize, UiLook.Text, HorizontalAlignment.Right);
        RectTransform.Of(progress.Node).Place(new Vector2(1f, 0.5f), new Vector2(-BarWidth - UiLook.Margin, 0), new Vector2(136, 64), new Vector2(1f, 0.5f));
        var bar = UiWidgets.ProgressBar(row, "Category Bar", new Vector2(1f, 0.5f), new Vector2(-BarWidth / 2 - 8, 0), new Vector2(BarWidth, 32), UiLook.Green);
        return row.AddComponent(new CategoryDisplayItem
        {
            categoryTitle = title.Node.AddComponent<LocalizedText>(),
            achievementProgressText = progress,
            achievementProgressImage = bar,
        });
    }

    static UIImage Plate(Node row, string name, Color color)
    {
        var node = new Node(name, row);
        RectTransform.Of(node).Stretch();
        return UiWidgets.Image(node, CanvasSprites.Ui("panel_inset"), color, sliced: true);
    }
}
