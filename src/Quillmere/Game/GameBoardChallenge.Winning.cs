using System.Collections;
using Quillmere.Challenge;
using Quillmere.Engine.Sequences;
using Quillmere.Services.Analytics;
using Quillmere.Sound;

namespace Quillmere.Game;

// The win: recorded and paid at once, once per day; then the wait, the sounds and the winning screen.
public sealed partial class GameBoardChallenge
{
    const float WinningSoundsVolume = 1f;

    /// <summary>A day was won for the first time and stored: the coins paid, and whether it solved the whole month.</summary>
    public static event Action<ChallengeVictory>? VictoryRecorded
    {
        add => GameSession.Of<Listeners>().victoryRecorded += value;
        remove => GameSession.Of<Listeners>().victoryRecorded -= value;
    }

    // Who hears of this run's challenge victories.
    sealed class Listeners
    {
        public Action<ChallengeVictory>? victoryRecorded;
    }

    bool winRecorded;
    Sequence? winningSequence;

    public void DoWinning()
    {
        // A tap on an empty tube of a resolved board reports the same win again.
        if (winRecorded || gameBoard.CurrentLevel == null)
            return;
        winRecorded = true;
        missionsManager?.ConfigureCustomCollections(gameBoard.WinningContext);
        gameUiBlock.SetActive(true);
        gameBoard.WinningContext.SetGameType(GameType.challenge);
        var victory = WinLedger.RecordChallenge(Day, coinsPerVictory, gameBoard.WinningContext, missionsManager);
        // The calendar may ask for a review once the player is back on it.
        Services.AskUserReview.ChallengeWonSinceAsked = true;
        if (victory is { } won)
        {
            GameAnalytics.Instance?.DailyChallengeWon(Day);
            GameSession.Of<Listeners>().victoryRecorded?.Invoke(won);
        }
        winningSequence = StartSequence(WinningSequence(victory != null));
    }

    IEnumerator WinningSequence(bool firstWin)
    {
        yield return Wait.Seconds(1f);
        gameUiBlock.SetActive(false);
        foreach (var clip in winningSounds)
            AudioSourcePool.Instance?.PlayOneShot(clip, WinningSoundsVolume);
        ActiveBannerAndInterstitial();
        if (winningChallengeCanvas != null)
        {
            winningChallengeCanvas.SetCurrentDate(Day, firstWin);
            winningChallengeCanvas.Show();
        }
        yield return Wait.Frames(1);
    }

    /// <summary>Closes the win before the level is built again: the winning screen and the block gone.</summary>
    void EndWinning()
    {
        StopSequence(winningSequence);
        winningSequence = null;
        gameUiBlock.SetActive(false);
        winningChallengeCanvas?.Hide();
        winRecorded = false;
    }
}
