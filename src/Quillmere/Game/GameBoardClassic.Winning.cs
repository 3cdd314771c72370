using Quillmere.Settings;
using System.Collections;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Game.Board;
using Quillmere.Services.Analytics;
using Quillmere.Shell;
using Quillmere.Sound;

namespace Quillmere.Game;

// The win: scored, stored and paid, then the winning screen and its buttons.
public sealed partial class GameBoardClassic
{
    public const int CoinsPerStar = WinScoring.CoinsPerStar;
    public const string StarsWonPurpose = "StarsWon";
    const float WinningSoundsVolume = 0.7f;

    // The result and its prize are stored the moment the board is resolved, so leaving during the waits
    // loses nothing; only the coins' flight waits for the winning screen.
    bool winRecorded;
    int pendingPrize;

    /// <summary>A win is recorded and its screen waits for the player to lead on.</summary>
    public bool ContinuationPending => winRecorded;
    Sequence? winningSequence;

    public void DoWinning()
    {
        // A tap on an empty tube of a resolved board reports the same win again.
        if (winRecorded || gameBoard.CurrentLevel == null)
            return;
        missionsManager?.ConfigureCustomCollections(gameBoard.WinningContext);
        gameBoard.WinningContext.SetGameType(GameType.classic);
        gameUiBlock.SetActive(true);
        int starsAmount = RecordWin();
        winningSequence = StartSequence(WinningSequence(starsAmount));
    }

    IEnumerator WinningSequence(int starsAmount)
    {
        yield return Wait.Seconds(1f);
        gameUiBlock.SetActive(false);
        winningCanvas.Show(starsAmount);
        winningCanvas.ShowPrize(pendingPrize);
        foreach (var clip in winningSounds)
            AudioSourcePool.Instance?.PlayOneShot(clip, WinningSoundsVolume);
        if (pendingPrize <= 0)
            yield break;
        yield return Wait.Seconds(1f);
        PayPendingPrize();
    }

    /// <summary>Scores the result, stores it and allows the ads it unlocks; gives the stars of the result.</summary>
    int RecordWin()
    {
        var score = WinLedger.RecordClassic(levelIndex, gameBoard.MovesCount, gameBoard.CurrentLevel!.minSteps, gameBoard.WinningContext, missionsManager);
        pendingPrize = score.Prize;
        ActiveBannerAndInterstitial();
        ActiveInterstitial();
        GameAnalytics.Instance?.WinningEvent(levelIndex + 1, score.NewStars);
        GameAnalytics.ReportPrice(StarsWonPurpose, -score.Prize);
        winRecorded = true;
        return score.Stars;
    }

    // The prize is stored with the win; only its flight into the counter waits for the winning screen.
    void PayPendingPrize()
    {
        if (pendingPrize <= 0)
            return;
        pendingPrize = 0;
        gameBoard.updateManager?.NotifyChanges(winningCanvas.TrophyPosition());
    }

    /// <summary>Closes the win before anything else is built: the prize paid, the winning screen and the block gone.</summary>
    void EndWinning()
    {
        StopSequence(winningSequence);
        winningSequence = null;
        PayPendingPrize();
        gameUiBlock.SetActive(false);
        winningCanvas.Hide();
        winRecorded = false;
    }

    /// <summary>The stars of the current moves (0 without a level).</summary>
    public int GetStarsWon() => gameBoard.GetStarsWon();

    /// <summary>The stars of the current result above the best stored before it, never below 0.</summary>
    public int GetNewStarsWon()
    {
        int minSteps = gameBoard.CurrentLevel?.minSteps ?? 1;
        int stars = GameBoard.StarsWon(gameBoard.MovesCount, minSteps);
        // Once the win is recorded the stored best already counts it; the context keeps the best from before.
        int best = winRecorded ? gameBoard.WinningContext.starsBeforeWin : LevelWonPersistence.LoadData(levelIndex).Stars;
        return Math.Max(0, stars - best);
    }

    /// <summary>The winning screen's next button.</summary>
    public void NextLevel()
    {
        EndWinning();
        // The level won, whatever a gift rebuilds on the board while the missions show.
        int won = levelIndex;
        ShowMissionsThen(() =>
        {
            if (won == BackToMenuLevelIndex)
                LoadMainMenuAfterTutorial();
            else
                ChangeLevel(won + 1, true);
        });
    }

    /// <summary>The winning screen's replay button.</summary>
    public void ResetLevel()
    {
        EndWinning();
        ShowMissionsThen(() =>
        {
            if (gameBoard.MovesCount > 0)
                GameAnalytics.Instance?.RestartLevelEvent(levelIndex + 1, gameBoard.MovesCount);
            ChangeLastState("", -1);
            gameBoard.DestroyLevel();
            BuildLevelWithAds();
            LevelWonPersistence.SaveLevelToPlay(levelIndex);
        });
    }

    /// <summary>The winning screen's leave button, and any other way out of the screen.</summary>
    public void LoadLevelScene(string sceneName)
    {
        EndWinning();
        ShowMissionsThen(() => LoadScreen(sceneName));
    }

    /// <summary>After a win the day's missions show their progress first; <paramref name="continuation"/> runs when the player leads on.</summary>
    void ShowMissionsThen(Action continuation)
    {
        if (missionsManager == null || !gameBoard.Resolved)
        {
            continuation();
            return;
        }
        var context = gameBoard.WinningContext;
        missionsManager.ConfigureCustomCollections(context);
        missionsManager.ShowDailyMissionsProgression(context, continuation, "");
    }

    public void LoadMainMenuAfterTutorial()
    {
        // Home offers calm play as the lessons end.
        SceneStack.SetParameter(CalmPlayOffer.LessonsEndedParameter, "true");
        SceneStack.LoadRootSceneStatic(LoadableScreen(SceneStack.MainMenuScene));
        // The level after the last one won, as the win stored it: the home screen's play button goes on.
        LevelWonPersistence.SaveLevelToPlay(LevelWonPersistence.GetLastLevelWon() + 1);
    }

    static void LoadScreen(string sceneName) => SceneManager.LoadScene(LoadableScreen(sceneName));

    // Until the home screen exists the game screen stands in for it.
    static string LoadableScreen(string sceneName)
    {
        if (SceneManager.IsRegistered(sceneName))
            return sceneName;
        Log.Warning($"No screen \"{sceneName}\" yet; the game screen opens instead");
        return SceneStack.GameScene;
    }
}
