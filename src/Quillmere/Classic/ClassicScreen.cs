using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Missions;
using Quillmere.Rewards;
using Quillmere.Shell;
using Quillmere.Tutorial;

namespace Quillmere.Classic;

/// <summary>The classic mode's part of the game screen: its flow on the board, the winning screen and the input block.</summary>
public static class ClassicScreen
{
    /// <summary>Above the game screen's controls and the winning screen.</summary>
    public const int BlockSortingOrder = 900;

    public static void Build(GameScreen screen)
    {
        var board = screen.Board;
        var winning = WinningCanvasTemplate.Build();
        var flow = screen.BoardNode.AddComponent(new GameBoardClassic
        {
            gameLevels = ClassicCatalogue.Levels,
            gameBoard = board,
            winningCanvas = winning.Canvas,
            winningSounds = [ArtLoader.Clip(ArtCatalog.Sound("win"))],
            gameUiBlock = InputBlock(),
            levelText = [screen.Title],
            targetGroup = screen.TargetGroup,
            missionsManager = MissionsManagerTemplate.Attach(screen.BoardNode),
            giftButton = new Node("Gift Button").AddComponent(new GiftButton { tutorialRequired = true }),
        });
        board.gameFlow = flow;
        // Only new stars pay: a level won with three has nothing left to pay.
        board.levelMastered = () => LevelWonPersistence.LoadData(flow.levelIndex).Stars >= 3;
        board.wayOffered = () => flow.levelIndex >= GameBoardClassic.TutorialLength;
        TutorialScreen.Build(flow, board, screen.Economy);
        var stack = SceneManager.FindObjectOfType<SceneStack>();
        screen.Back.Clicked += () => stack?.Back();
        winning.Stars.gameBoard = flow;
        winning.Next.Clicked += flow.NextLevel;
        winning.Replay.Clicked += flow.ResetLevel;
        winning.Leave.Clicked += () => flow.LoadLevelScene(SceneStack.MainMenuScene);
    }

    /// <summary>A layer over everything that takes every tap while shown.</summary>
    public static Node InputBlock()
    {
        var root = new Node("Game UI Block");
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = BlockSortingOrder;
        var catcher = new Node("Catcher", root);
        RectTransform.Of(catcher).Stretch();
        // Fully transparent, yet needed: the image is what the taps hit across the stretched
        // layer.
        catcher.AddComponent<UIImage>().Color = new Color(0, 0, 0, 0);
        return root;
    }
}
