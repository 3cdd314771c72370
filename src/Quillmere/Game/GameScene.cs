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
using Quillmere.Shell;
using Quillmere.Sound;

namespace Quillmere.Game;

/// <summary>
/// The "game" screen: the background from the custom record, the board between a top bar (back, the level,
/// the moves counter) and the economy over it: power-ups, coins, offers and the bottom banner area.
/// </summary>
public static class GameScene
{
    public const string Name = SceneStack.GameScene;
    public const int BackgroundLayer = 8;

    // The board's camera leaves the top bar and the power-up row to the canvas.
    const float BottomShare = 0.165f;
    const float TopShare = 0.14f;

    static readonly Color TextColor = Color.White;
    static readonly Color SoftText = new(0.86f, 0.88f, 1f, 0.9f);
    static readonly Color Pill = new(1f, 1f, 1f, 0.16f);

    public static void Build(Scene scene)
    {
        new Node("SceneStack").AddComponent<SceneStack>();
        var sounds = new Node("Sounds");
        sounds.AddComponent(new AudioSourcePool { audioSourceTemplate = SourceTemplate });
        var music = new Node("Music");
        music.AddComponent<AudioSource>().Clip = ArtLoader.Music(ArtCatalog.Music);
        music.AddComponent<MainMusic>();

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

        var levelLabel = BuildTopBar(safe, board);
        var undoButton = EconomyOverlay.Build(board, canvasNode, safe).UndoButton;
        canvasNode.AddComponent(new AllButtonsClickSound { clickSound = GlobalSound.Load(ArtCatalog.Sound("click")) });

        ClassicScreen.Build(boardNode, board, levelLabel, camera.GetComponent<CameraTargetGroup>());
        boardNode.AddComponent(new BoardKeyboard { board = board, undoButton = undoButton });
        boardNode.AddComponent(new ScreenFit { backgroundCamera = backgroundCamera, background = background, board = board });
    }

    static Node SourceTemplate()
    {
        var node = new Node("Sfx");
        node.AddComponent<AudioSource>();
        return node;
    }

    static (Camera, SpriteRenderer) BuildBackground()
    {
        var camera = new Node("Background Camera").AddComponent<Camera>();
        camera.CullingMask = 1 << BackgroundLayer;
        camera.BackgroundColor = Color.FromHex("#1E2A5A");
        camera.Depth = 0;
        if (CustomPersistence.data == null)
            CustomPersistence.LoadData();
        var look = CustomCatalogue.Backgrounds.GetById(CustomPersistence.data!.selectedSkin, CustomData.DefaultId);
        var node = new Node("Background") { Layer = BackgroundLayer };
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = ArtLoader.Sprite(look.Image, 100);
        picture.Color = picture.Sprite == null ? Color.FromHex("#3B2A6B") : Color.White;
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
        camera.Viewport = new Rect(0, BottomShare, 1, 1 - BottomShare - TopShare);
        var rig = node.AddComponent<CameraTargetGroup>();
        rig.Padding = 0.35f;
        rig.MinOrthographicSize = 4f;
        rig.SmoothTime = 0.25f;
        return camera;
    }

    static TextLabel BuildTopBar(Node parent, GameBoard board)
    {
        var bar = new Node("Top Bar", parent);
        RectTransform.Of(bar).Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(1080, 240), new Vector2(0.5f, 1));

        var back = IconButton(bar, "Back", "back", new Vector2(0, 0.5f), new Vector2(48 + 66, 0), 132);
        back.Node.AddComponent<BackButton>();
        var stack = SceneManager.FindObjectOfType<SceneStack>();
        back.Clicked += () => stack?.Back();

        var level = Label(bar, "Level", "", 84, TextColor, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(640, 110));
        level.Font = Engine.Platform.Assets.DefaultFont;

        var pill = new Node("Moves Pill", bar);
        RectTransform.Of(pill).Place(new Vector2(0.5f, 1), new Vector2(0, -142), new Vector2(220, 72), new Vector2(0.5f, 1));
        var pillImage = pill.AddComponent<UIImage>();
        pillImage.Sprite = CanvasSprites.Ui("panel_inset");
        pillImage.Type = ImageType.Sliced;
        pillImage.Color = Pill;
        pillImage.RaycastTarget = false;
        var moves = Label(pill, "Moves", "", 48, SoftText, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 72));
        moves.VerticalAlignment = VerticalAlignment.Middle;
        board.movesText = moves;
        return level;
    }

    static Button IconButton(Node parent, string name, string icon, Vector2 anchor, Vector2 position, float size)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Place(anchor, position, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        var image = node.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Icon(icon);
        image.PreserveAspect = true;
        return node.AddComponent<Button>();
    }

    static TextLabel Label(Node parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Place(anchor, position, box, new Vector2(0.5f, anchor.Y));
        var label = node.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.Wrap = false;
        return label;
    }
}
