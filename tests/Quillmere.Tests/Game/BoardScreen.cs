using Quillmere.Economy;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Puzzle;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Game;

/// <summary>
/// A game board on a headless screen with a fresh store: a camera, a moves label, a canvas group for the
/// controls, and a flow that counts the wins it is told of.
/// </summary>
sealed class BoardScreen : IDisposable, GameWinning
{
    public readonly HeadlessHost Host;
    public readonly FreshStore Store = new();
    public readonly GameBoard Board;
    public readonly Camera Camera;
    public readonly TextLabel Moves;
    public readonly CanvasGroup Controls;
    public int Wins;

    public BoardScreen(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width: width, height: height);
        Camera = new Node("Camera").AddComponent<Camera>();
        Camera.OrthographicSize = 7;
        Camera.IsMain = true;
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        Controls = canvas.AddComponent<CanvasGroup>();
        Moves = new Node("Moves", canvas).AddComponent<TextLabel>();
        Board = new Node("Board").AddComponent<GameBoard>();
        Board.gameFlow = this;
        Board.gameCamera = Camera;
        Board.movesText = Moves;
        Board.gameCanvasGroup = Controls;
    }

    public void DoWinning() => Wins++;

    public void SetStock(int undos = 0, int tips = 0, int wildCards = 0, int addTubes = 0)
    {
        PowerUpPersistence.LoadData();
        PowerUpPersistence.data = new PowerUpData { undos = undos, tips = tips, wildCards = wildCards, addTubes = addTubes };
        PowerUpPersistence.SaveData();
    }

    public static PowerUpData Stock => PowerUpPersistence.data;

    public void Build(string jsonLevel, int minSteps = 10, BoardStateModel? state = null, int fixedLines = 0)
    {
        Board.BuildLevel(new Level { jsonLevel = jsonLevel, minSteps = minSteps }, state, 7, fixedLines);
        Settle();
    }

    /// <summary>Lets every motion finish.</summary>
    public void Settle() => Host.AdvanceSeconds(2.5f);

    /// <summary>A click on tube i, through the pointer routing.</summary>
    public void Tap(int tube) => Host.TapNode(Board.GetGameBox(tube).Node);

    /// <summary>Every tube view holds the pieces of its model tube, each showing its type's look, at rest in its slot.</summary>
    public void AssertViewsMirrorModel()
    {
        string[] looks = Board.WinningContext.PiecesSet!.Randomize(7);
        for (int i = 0; i < Board.Boxes.Count; i++)
        {
            var view = Board.Boxes[i];
            var model = Board.GetBox(i);
            Assert.Equal(model.Count, view.PiecesCount);
            for (int k = 0; k < model.Count; k++)
            {
                Assert.EndsWith(looks[model.Pieces[k].type], view.Pieces[k].image!.Sprite!.Texture.Path);
                var rest = view.GetPositions()[k].Node.Position;
                Assert.True(System.Numerics.Vector3.Distance(rest, view.Pieces[k].Node.Position) < 1e-3f,
                    $"tube {i} piece {k} is not in its slot");
            }
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Store.Dispose();
    }
}
