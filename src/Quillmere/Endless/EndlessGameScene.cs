using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Endless;

/// <summary>Endless play's part of the game screen ("game_endless"): its flow, the step as the title, the code under the moves.</summary>
public static class EndlessGameScene
{
    public const string Name = "game_endless";

    public static void Build(Scene scene) => GameScene.Build(Build);

    public static void Build(GameScreen screen)
    {
        var board = screen.Board;
        void ToMenu() => SceneStack.BackTo(EndlessScene.Name);
        GameBoardEndless? flow = null;
        var card = EndlessWinCard.Build(() => flow?.NextBoard(), ToMenu);
        screen.Title.Node.AddComponent<LocalizedText>();
        var code = UiWidgets.Label(screen.TopBar, "Code", UiLook.SmallSize, UiLook.SoftText, UiAnchor.Top, new Vector2(0, -224),
            new Vector2(400, 44), pivot: UiAnchor.Top);
        flow = screen.BoardNode.AddComponent(new GameBoardEndless
        {
            gameBoard = board,
            winCard = card,
            titleText = screen.Title,
            codeText = code,
        });
        board.gameFlow = flow;
        // A code pays only stars new to it: at three stars it has nothing left to pay.
        board.levelMastered = () => flow.Level is { } level && EndlessPersistence.data.Best(level.Code.ToString()) is { stars: >= 3 };
        screen.Back.Clicked += ToMenu;
    }
}
