using Quillmere.Game;
using Quillmere.Art;
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.LevelSelection;

/// <summary>
/// The level selection screen: the top bar, the page's range and stars, the page of 25 cells over its legend and
/// the page buttons: under the page in a tall window, in a column beside it in a wide one. The cells take as few
/// columns as the page's height allows; where even that is too tall, the page scrolls.
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = "level_selection";
    static readonly LevelSelectionLayout Layout = LevelSelectionLayout.Default;

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "levels", sceneStack);

        var range = UiWidgets.Label(canvas, "Levels Number", UiLook.ButtonSize, UiLook.Text, HorizontalAlignment.Left);
        RectTransform.Of(range.Node).Place(UiAnchor.TopLeft, new Vector2(Layout.Margin + Layout.HeaderInset, -Layout.HeaderTop), Layout.RangeBox);

        var (current, total) = PageStars(canvas);
        var (page, pager) = Body(canvas);
        var grid = Grid(page);
        var legend = UiWidgets.Text(page, "Legend", "best_moves_goal", UiLook.SmallSize, UiLook.MutedText);
        RectTransform.Of(legend.Node).SizeDelta = new Vector2(0, Layout.LegendHeight);

        var previous = PageButton(pager, "Previous Page", "back", flip: false);
        var home = PageButton(pager, "Home Page", "home", flip: false);
        var next = PageButton(pager, "Next Page", "back", flip: true);

        var controller = new Node("Level Selection").AddComponent(new LevelSelectionController
        {
            levelsContainer = grid,
            levelsNumber = range,
            gameLevels = ClassicCatalogue.Levels,
            sceneStack = sceneStack,
            totalStars = total,
            currentStars = current,
            previousButton = previous,
            nextButton = next,
        });
        previous.Clicked += controller.PreviusPage;
        home.Clicked += controller.HomePage;
        next.Clicked += controller.NextPage;
        var pageKeys = controller.Node.AddComponent<PageKeys>();
        pageKeys.Previous += controller.PreviusPage;
        pageKeys.Next += controller.NextPage;
        UiWidgets.AddClickSounds(canvas);
    }

    /// <summary>
    /// Under the header: the page (its cells over the legend) and the page buttons, one above the other while the
    /// room is tall and side by side once it is wide; the buttons' own row turns into a column with it.
    /// </summary>
    static (Node Page, Node Pager) Body(Node canvas)
    {
        var body = UiWidgets.AdaptiveContent(canvas, "Body", Layout, Layout.BodyTop, Layout.Gap);

        var page = new Node("Page", body);
        RectTransform.Of(page);
        page.AddComponent<LayoutElement>().Flexible = Vector2.One;
        var column = page.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Layout.Gap;
        column.ControlChildMainSize = true;
        column.ControlChildCrossSize = true;

        var pager = new Node("Page Buttons", body);
        RectTransform.Of(pager).SizeDelta = new Vector2(Layout.PageButton, Layout.PageButton);
        var pagerSize = pager.AddComponent<LayoutElement>();
        pagerSize.MinSize = pagerSize.PreferredSize = new Vector2(Layout.PageButton, Layout.PageButton);
        var buttons = pager.AddComponent<AdaptiveLayoutGroup>();
        buttons.Spacing = Layout.PageButtonGap;
        buttons.ChildAlignment = TextAnchor.MiddleCenter;
        return (page, pager);
    }

    /// <summary>The page's cells in a list that scrolls only when the window is too short for them.</summary>
    static Node Grid(Node page)
    {
        var view = new Node("Levels View", page);
        RectTransform.Of(view);
        view.AddComponent<LayoutElement>().Flexible = Vector2.One;
        var scroll = view.AddComponent<ScrollView>();
        view.AddComponent<RectMask>();

        var grid = UiWidgets.CellList(scroll, "Levels Container", Layout.Cell, Layout.Gap);
        for (int i = 0; i < LevelSelectionController.LevelsPerPage; i++)
            LevelCellTemplate.Build(grid, i);
        return grid;
    }

    /// <summary>"★ 12 / 75" at the right of the header.</summary>
    static (TextLabel current, TextLabel total) PageStars(Node canvas)
    {
        var row = new Node("Page Stars", canvas);
        RectTransform.Of(row).Place(UiAnchor.TopRight, new Vector2(-Layout.Margin - Layout.HeaderInset, -Layout.HeaderTop),
            new Vector2(Layout.StarsRowWidth, Layout.HeaderHeight));
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = Layout.HeaderInset;
        line.ChildAlignment = TextAnchor.MiddleRight;

        var star = new Node("Star", row);
        RectTransform.Of(star).SizeDelta = new Vector2(Layout.StarIcon, Layout.StarIcon);
        var image = star.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Ui("star_big");
        image.PreserveAspect = true;
        var current = UiWidgets.Label(row, "Current Stars", UiLook.ButtonSize, UiLook.Text, HorizontalAlignment.Right);
        RectTransform.Of(current.Node).SizeDelta = new Vector2(Layout.StarCountWidth, Layout.HeaderHeight);
        var slash = UiWidgets.Label(row, "Separator", UiLook.ButtonSize, UiLook.MutedText);
        slash.Text = "/";
        RectTransform.Of(slash.Node).SizeDelta = new Vector2(Layout.SeparatorWidth, Layout.HeaderHeight);
        var total = UiWidgets.Label(row, "Total Stars", UiLook.ButtonSize, UiLook.MutedText, HorizontalAlignment.Left);
        RectTransform.Of(total.Node).SizeDelta = new Vector2(Layout.TotalWidth, Layout.HeaderHeight);
        return (current, total);
    }

    static Button PageButton(Node pager, string name, string icon, bool flip)
    {
        var button = UiWidgets.IconButton(pager, name, icon);
        if (flip)
            button.Node.LocalScale = new Vector3(-1f, 1f, 1f);
        return button;
    }
}
