using Quillmere.Game;
using Quillmere.Art;
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.LevelSelection;

/// <summary>The level selection screen: the top bar, the page's range and stars, a 5 x 5 grid of cells and the page buttons.</summary>
public static class LevelSelectionScene
{
    public const string Name = "level_selection";
    const float HeaderTop = -216f;
    const float GridTop = -328f;

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "levels", sceneStack);

        var range = UiWidgets.Label(canvas, "Levels Number", UiLook.ButtonSize, UiLook.Text, HorizontalAlignment.Left);
        RectTransform.Of(range.Node).Place(new Vector2(0f, 1f), new Vector2(UiLook.Margin + 4, HeaderTop), new Vector2(480, 80));

        var (current, total) = PageStars(canvas);

        var grid = new Node("Levels Container", canvas);
        float width = LevelCellTemplate.Size.X * 5 + UiLook.Grid * 4;
        RectTransform.Of(grid).Place(UiAnchor.Top, new Vector2(0, GridTop), new Vector2(width, LevelCellTemplate.Size.Y * 5 + UiLook.Grid * 4));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = LevelCellTemplate.Size;
        layout.Spacing = new Vector2(UiLook.Grid, UiLook.Grid);
        layout.ColumnCount = 5;
        for (int i = 0; i < LevelSelectionController.LevelsPerPage; i++)
            LevelCellTemplate.Build(grid, i);

        var legend = UiWidgets.Text(canvas, "Legend", "best_moves_goal", UiLook.SmallSize, UiLook.MutedText);
        RectTransform.Of(legend.Node).Place(UiAnchor.Top, new Vector2(0, GridTop - 1176 - 24), new Vector2(width, 56));

        var previous = PageButton(canvas, "Previous Page", "back", -264, flip: false);
        var home = PageButton(canvas, "Home Page", "home", 0, flip: false);
        var next = PageButton(canvas, "Next Page", "back", 264, flip: true);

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

    /// <summary>"★ 12 / 75" at the right of the header.</summary>
    static (TextLabel current, TextLabel total) PageStars(Node canvas)
    {
        var row = new Node("Page Stars", canvas);
        RectTransform.Of(row).Place(new Vector2(1f, 1f), new Vector2(-UiLook.Margin - 4, HeaderTop), new Vector2(320, 80));
        var star = new Node("Star", row);
        RectTransform.Of(star).Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64, 64), new Vector2(0f, 0.5f));
        var image = star.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Ui("star_big");
        image.PreserveAspect = true;
        var current = UiWidgets.Label(row, "Current Stars", UiLook.ButtonSize, UiLook.Text, HorizontalAlignment.Right);
        RectTransform.Of(current.Node).Place(new Vector2(0f, 0.5f), new Vector2(72, 0), new Vector2(80, 80), new Vector2(0f, 0.5f));
        var slash = UiWidgets.Label(row, "Separator", UiLook.ButtonSize, UiLook.MutedText);
        slash.Text = "/";
        RectTransform.Of(slash.Node).Place(new Vector2(0f, 0.5f), new Vector2(156, 0), new Vector2(40, 80), new Vector2(0f, 0.5f));
        var total = UiWidgets.Label(row, "Total Stars", UiLook.ButtonSize, UiLook.MutedText, HorizontalAlignment.Left);
        RectTransform.Of(total.Node).Place(new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(120, 80), new Vector2(0f, 0.5f));
        return (current, total);
    }

    static Button PageButton(Node canvas, string name, string icon, float x, bool flip)
    {
        var button = UiWidgets.IconButton(canvas, name, icon);
        RectTransform.Of(button.Node).Place(new Vector2(0.5f, 0f), new Vector2(x, UiLook.Margin + 16),
            new Vector2(UiWidgets.IconButtonSize, UiWidgets.IconButtonSize), new Vector2(0.5f, 0f));
        if (flip)
            button.Node.LocalScale = new Vector3(-1f, 1f, 1f);
        return button;
    }
}
