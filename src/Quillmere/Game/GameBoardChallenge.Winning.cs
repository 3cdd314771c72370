using System.Collections;
using Quillmere.Challenge;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Persistence;
using Quillmere.Services.Analytics;
using Quillmere.Sound;

namespace Quillmere.Game;

// The win: recorded and paid at once, once per day; then the wait, the sounds and the winning screen.
public sealed partial class GameBoardChallenge
{
    const float WinningSoundsVolume = 1f;

    /// <summary>
    /// A day was won for the first time and stored. The achievements hear of it here: one challenge won, the
    /// coins paid, and a month trophy when the day solved the whole month.
    /// </summary>
    public static event Action<ChallengeVictory>? VictoryRecorded;

    bool winRecorded;
    Sequence? winningSequence;

    public void DoWinning()
    {
        // A tap on an empty tube of a resolved board reports the same win again.
        if (winRecorded || gameBoard.CurrentLevel == null)
            return;
        winRecorded = true;
        // The missions fill the winning context's custom items here.
        gameUiBlock.SetActive(true);
        gameBoard.WinningContext.SetGameType(GameType.challenge);
        bool firstWin = !Year.IsCompleted(Day.Month, Day.Day);
        if (firstWin)
            SaveChallengeVictory();
        winningSequence = StartSequence(WinningSequence(firstWin));
    }

    /// <summary>The day, the count of wins, the coins and the gifts it earns, in one durable write.</summary>
    void SaveChallengeVictory()
    {
        GameAnalytics.Instance?.DailyChallengeWon(Day);
        var year = Year;
        int coins = DoubleCoinPersistence.WinCoins(coinsPerVictory);
        using (StoreCommit.Action())
        {
            year.SetCompleted(Day.Month, Day.Day);
            ChallengePersistence.SaveYear(Day.Year);
            ChallengePersistence.SaveChallengesWon(ChallengePersistence.LoadChallengesWon() + 1);
            CoinPersistence.LoadData();
            CoinPersistence.data.Coins += coins;
            CoinPersistence.SaveData();
            ChallengeGiftsDue.Add(ChallengeGiftsDue.ForSolvedDays(year.GetCompletedDays(Day.Month), DateTime.DaysInMonth(Day.Year, Day.Month)));
        }
        VictoryRecorded?.Invoke(new ChallengeVictory(Day, coins, year.IsMonthFullyCompleted(Day.Month)));
    }

    IEnumerator WinningSequence(bool firstWin)
    {
        yield return Wait.Seconds(1f);
        gameUiBlock.SetActive(false);
        foreach (var clip in winningSounds)
            AudioSourcePool.Instance?.PlayOneShot(clip, WinningSoundsVolume);
        ActiveBannerAndInterstitial();
        gameBoard.WinningContext.SetFirstVictoryAtThisLevel(firstWin);
        if (winningChallengeCanvas != null)
        {
            winningChallengeCanvas.SetCurrentDate(Day, firstWin);
            winningChallengeCanvas.Show();
        }
        // The commemorative achievements are evaluated here with today's date and the winning context.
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
