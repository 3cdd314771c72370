using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Shell;

namespace Quillmere.Endless;

/// <summary>
/// The endless game screen's flow: makes the board of the code chosen on the endless screen (off the main
/// thread, though it takes milliseconds), records a win through the win ledger the moment the board is
/// resolved, and shows the win card, whose "next board" plays a new code of the same step.
/// </summary>
public sealed class GameBoardEndless : Component, GameWinning
{
    static LevelCode codeToPlay
    {
        get => GameSession.Of<Chosen>().code;
        set => GameSession.Of<Chosen>().code = value;
    }

    // The board this run plays next.
    sealed class Chosen
    {
        public LevelCode code = new(1, 1);
    }

    public required GameBoard gameBoard;
    public required EndlessWinCard winCard;
    public TextLabel? titleText;
    public TextLabel? codeText;

    EndlessLevel? level;
    bool winRecorded;

    public static LevelCode CodeToPlay => codeToPlay;

    /// <summary>The endless screen chooses the code before it opens this screen.</summary>
    public static void SetCodeToPlay(LevelCode code) => codeToPlay = code;

    public EndlessLevel? Level => level;

    protected override void Start() => Build(codeToPlay);

    public void Build(LevelCode code)
    {
        codeToPlay = code;
        winRecorded = false;
        winCard.Hide();
        gameBoard.DestroyLevel();
        level = EndlessGenerator.Generate(code);
        gameBoard.BuildLevel(level.Level, null, (int)(code.Seed % 100_000), 0);
        titleText?.Node.GetComponent<LocalizedText>()?.Show("endless_step", "step", code.Step);
        codeText?.Text = code.ToString();
    }

    /// <summary>A new board of the same step.</summary>
    public void NextBoard() => Build(new LevelCode(codeToPlay.Step, Random.Shared.NextInt64(1, LevelCode.MaxSeed + 1)));

    public void DoWinning()
    {
        if (winRecorded || level == null)
            return;
        winRecorded = true;
        var score = WinLedger.RecordEndless(level.Code, gameBoard.MovesCount, level.Level.minSteps, Today.Instance.NowAlowNoInternet);
        gameBoard.updateManager?.NotifyChanges(gameBoard.Node.Position);
        winCard.Show(level, gameBoard.MovesCount, score);
    }
}
