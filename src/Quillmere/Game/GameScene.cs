using Quillmere.Engine.Backends;
using System.Numerics;
using Quillmere.Art;
using Quillmere.Classic;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Game.Way;
using Quillmere.Missions;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Sound;
using Quillmere.UiKit;
using Quillmere.Achievements;
using Quillmere.Custom.Look;

namespace Quillmere.Game;

/// <summary>
/// The game screen: the background from the custom record, the board between a top bar (back, the title,
/// the moves counter) and the economy over it: power-ups, coins, offers and the bottom banner area. The mode
/// (classic on "game", the daily challenge on its own screen) adds its flow object and its winning screen.
/// </summary>
public static class GameScene
{
    public const string Name = SceneStack.GameScene;
    public const int BackgroundLayer = 8;

    public static void Build(Scene scene) => Build(ClassicScreen.Build);

    /// <summary>The shared screen, handed to <paramref name="mode"/> to add its flow and wire the back button.</summary>
    public static void Build(Action<GameScreen> mode)
    {
        PlayOptions.Apply();
        new Node("SceneStack").AddComponent<SceneStack>();
        new Node("Achievements").AddComponent<AchievementsInitialization>();
        GameMusic.Attach();
        new Node("Play Time").AddComponent<Statistics.PlayTimeClock>();

        var (backgroundCamera, background) = BuildBackground();
        var camera = BuildBoardCamera();

        var boardNode = new Node("Board");
        var board = boardNode.AddComponent(new GameBoard
        {
            gameCamera = camera,
            targetGroup = camera.GetComponent<CameraTargetGroup>(),
            piecesCollections = CustomCatalogue.Pieces,
            updateManager = new UpdateManager(),
            wildCardTagPrice = 0,
        });

        var canvasNode = new Node("Canvas");
        canvasNode.AddComponent<Canvas>();
        board.gameCanvasGroup = canvasNode.AddComponent<CanvasGroup>();
        var safe = new Node("Safe Area", canvasNode);
        RectTransform.Of(safe).Stretch();
        safe.AddComponent<SafeArea>();

        var (bar, title, back) = BuildTopBar(safe, board);
        var economy = EconomyOverlay.Build(board, canvasNode, safe);
        var redoButton = RedoButtonTemplate.Build(economy.For(PowerUpType.undo).Node.Parent!, board);

        var screen = new GameScreen(boardNode, board, bar, title, back, camera.GetComponent<CameraTargetGroup>(), economy);
        WayShowTemplate.Build(screen);
        // Before the mode, which may give the board more to keep clear of (a lesson's text).
        boardNode.AddComponent(new ScreenFit
        {
            backgroundCamera = backgroundCamera,
            background = background,
            board = board,
            boardCamera = board.gameCamera,
            canvas = canvasNode.GetComponent<Canvas>(),
            tops = [bar, back.Node, economy.Coins.Node, economy.DoubleCoin.Node, safe.FindChild(WayShowTemplate.SlotName)!],
            // The way's controls stand where the power-ups do over the banner, while they are shown.
            bottoms = [economy.RowGroup.Node, economy.Banner.Node.Parent!, safe.FindChild(WayShowTemplate.PanelName)!],
            gap = UiLook.Grid,
        });
        mode(screen);
        UiWidgets.AddClickSounds(canvasNode);
        PadHint.Add(economy.UndoButton.Node, PadButton.West);
        PadHint.Add(economy.TipButton.Node, PadButton.North);
        boardNode.AddComponent(new BoardKeyboard
        {
            board = board,
            undoButton = economy.UndoButton,
            redoButton = redoButton,
            tipButton = economy.TipButton,
        });
        boardNode.AddComponent(new TubeKeyLabels { board = board, canvas = canvasNode.GetComponent<Canvas>()! });
    }

    static (Camera, SpriteRenderer) BuildBackground()
    {
        var camera = new Node("Background Camera").AddComponent<Camera>();
        camera.CullingMask = 1 << BackgroundLayer;
        camera.BackgroundColor = UiLook.BackgroundTop;
        camera.Depth = 0;
        var node = new Node("Background") { Layer = BackgroundLayer };
        var picture = node.AddComponent<SpriteRenderer>();
        // The plain colour stays where the chosen picture is missing.
        picture.Color = UiLook.BackgroundBottom;
        node.AddComponent(new CustomBackgroundSkin { skinCollection = CustomCatalogue.Backgrounds });
        // High contrast darkens the board's background as the menus' is darkened.
        var dim = new Node("Contrast Dim", node) { Layer = BackgroundLayer };
        var shade = dim.AddComponent<SpriteRenderer>();
        shade.Size = new Vector2(10000, 10000);
        shade.Color = UiWidgets.ContrastDimColor;
        shade.SortingOrder = 1;
        OptionShown.Add(dim, OptionShown.Contrast);
        return (camera, picture);
    }

    static Camera BuildBoardCamera()
    {
        var node = new Node("Board Camera");
        var camera = node.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Depth = 1;
        camera.ClearBackground = false;
        camera.CullingMask = ~(1 << BackgroundLayer);
        camera.OrthographicSize = 7;
        var rig = node.AddComponent<CameraTargetGroup>();
        rig.Padding = 0.35f;
        rig.MinOrthographicSize = 4f;
        rig.SmoothTime = 0.25f;
        // The four corner slots the board fills; the classic flow keeps their radius and weight.
        rig.AddSlots(4);
        return camera;
    }

    static GameLayout Layout => GameLayout.Default;

    static (Node Bar, TextLabel Title, Button Back) BuildTopBar(Node parent, GameBoard board)
    {
        // Across the window: the back arrow keeps to its left corner, the level stays in the middle.
        var bar = UiWidgets.WideStrip(parent, "UiAnchor.Top Bar", 1, -Layout.TopBarInset, Layout.TopBarHeight);

        var back = UiWidgets.IconButton(bar, "Back", "back");
        RectTransform.Of(back.Node).Place(UiAnchor.Left, new Vector2(Layout.Margin + Layout.BackSize / 2, 0), new Vector2(Layout.BackSize, Layout.BackSize), UiAnchor.Centre);
        back.Node.AddComponent<BackButton>();
        PadHint.Add(back.Node, PadButton.East);

        var level = UiWidgets.Label(bar, "Level", Layout.TitleSize, UiLook.Text, UiAnchor.Top, new Vector2(0, -Layout.TitleTop), Layout.TitleBox, pivot: UiAnchor.Top);
        level.VerticalAlignment = VerticalAlignment.Top;

        var pill = UiWidgets.Box(bar, "Moves Pill", UiAnchor.Top, new Vector2(0, -Layout.MovesTop), Layout.MovesPill, UiAnchor.Top);
        UiWidgets.Image(pill, CanvasSprites.Ui("panel_inset"), UiLook.Pill, sliced: true);
        board.movesText = UiWidgets.Label(pill, "Moves", Layout.MovesSize, UiLook.SoftText, UiAnchor.Centre, Vector2.Zero, Layout.MovesPill);
        bar.AddComponent(new TopBarFit { layout = Layout, title = level, moves = RectTransform.Of(pill) });
        return (bar, level, back);
    }
}
