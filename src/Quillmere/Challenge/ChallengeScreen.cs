/*
 * Assembles a daily challenge on top of the shared game screen. The scene entry point passes the
 * screen overload to GameScene, which supplies the board, title and bars that the challenge flow
 * is wired to. Whether the level is already mastered is looked up from the stored year at each
 * call, so it follows the current day.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Classic;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Services;
using Quillmere.UiKit;

namespace Quillmere.Challenge;

/// <summary>The daily challenge's part of the game screen ("game_challenge"): its flow, the replay button, its winning screen.</summary>
public static class ChallengeScreen
{
    public const string Name = "game_challenge";

    public static void Build(Scene scene) => GameScene.Build(Build);

    public static void Build(GameScreen screen)
    {
        var board = screen.Board;
        var flow = screen.BoardNode.AddComponent(new GameBoardChallenge
        {
            gameBoard = board,
            challengeLevels = ChallengeCatalogue.Levels,
            gameUiBlock = ClassicScreen.InputBlock(),
            winningSounds = [ArtLoader.Clip(ArtCatalog.Sound("win"))],
            dateText = screen.Title,
        });
        // The canvas needs the finished flow, and the next line writes through this field, so this
        // order must hold. Flow and canvas then share one missions manager.
        flow.winningChallengeCanvas = WinningChallengeCanvasTemplate.Build(flow, board.updateManager);
        flow.missionsManager = flow.winningChallengeCanvas.missionsManager = MissionsManagerTemplate.Attach(screen.BoardNode);
        board.gameFlow = flow;
        // A challenge day pays once, on its first win.
        board.levelMastered = static () => GameBoardChallenge.DayOfCurrentChallenge is var day
            && ChallengePersistence.GetYear(day.Year).IsCompleted(day.Month, day.Day);
        screen.Back.Clicked += flow.BackToDailyChallenge;

        var replay = UiWidgets.IconButton(screen.TopBar, "Replay", "undo");
        // Placed by its centre: half of 132 is 66, so the left edge falls at Margin + 132 + Grid,
        // one button width and a gap past the margin.
        RectTransform.Of(replay.Node).Place(UiAnchor.Left, new Vector2(UiLook.Margin + 66 + 132 + UiLook.Grid, 0), new Vector2(132, 132), UiAnchor.Centre);
        replay.Clicked += flow.ResetLevel;
    }
}
