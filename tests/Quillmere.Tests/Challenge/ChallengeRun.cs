using Quillmere.Challenge;
using Quillmere.Economy;
using Quillmere.Engine;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Services.Ads;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Support;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Challenge;

/// <summary>
/// The calendar and the challenge game screen on a headless host over a fresh store, with a stand-in home
/// screen and the trusted date set to <see cref="Now"/>. A day is won by replaying its authored steps as taps.
/// </summary>
sealed class ChallengeRun : IDisposable
{
    public readonly FreshStore Store = new();
    public readonly HeadlessHost Host = new();

    readonly DateTime now;

    public ChallengeRun(DateTime now, string language = "en")
    {
        this.now = now;
        Today.Instance.SetLoadedToday(now);
        GameStart.Prepare();
        // Missions a plain win leaves alone (the day's missions, drawn at random, are recorded with the win).
        StoredMissions.Quiet();
        LocalizationSettings.Initialize(Platform.Assets.Resolve(GameLanguages.Folder), language);
        SceneManager.Register(CalendarScene.Name, CalendarScene.Build);
        SceneManager.Register(ChallengeScreen.Name, ChallengeScreen.Build);
        SceneManager.Register(SceneStack.MainMenuScene, static _ => new Node("Home").AddComponent<SceneStack>());
    }

    public static DateTime Now => Today.Instance.NowAlowNoInternet;

    /// <summary>A new process on the same file, on the same day: the trusted date is fetched as it was.</summary>
    public void Restart()
    {
        Store.Restart();
        Today.Instance.SetLoadedToday(now);
        GameStart.Prepare();
    }

    public void OpenCalendar()
    {
        SceneManager.LoadScene(CalendarScene.Name);
        Host.Step(2);
    }

    /// <summary>The game screen of <paramref name="day"/>, as the calendar opens it, its pieces landed.</summary>
    public void OpenDay(DateTime day)
    {
        GameBoardChallenge.SetDayOfNextChallenge(day);
        SceneManager.LoadScene(ChallengeScreen.Name);
        Host.AdvanceSeconds(1.5f);
    }

    public static GameBoardChallenge Flow => SceneManager.FindObjectOfType<GameBoardChallenge>()!;
    public static GameBoard Board => SceneManager.FindObjectOfType<GameBoard>()!;
    public static WinningChallengeCanvas Winning => SceneManager.FindObjectOfType<WinningChallengeCanvas>(includeInactive: true)!;
    public static CalendarSwipe Calendar => SceneManager.FindObjectOfType<CalendarSwipe>()!;
    public static int Coins => CoinPersistence.data.Coins;
    public static ChallengeYearData Year(int year) => ChallengePersistence.GetYear(year);

    /// <summary>Marks days won in the stored record, as earlier wins would have.</summary>
    public static void WinDays(int year, int month, IEnumerable<int> days)
    {
        var record = ChallengePersistence.GetYear(year);
        foreach (int day in days)
            record.SetCompleted(month, day);
        ChallengePersistence.SaveYear(year);
        StoredRecord.Store.Save();
    }

    /// <summary>Taps the first <paramref name="moves"/> moves of the authored solution.</summary>
    public static void Play(int moves = int.MaxValue)
    {
        foreach (var (from, to) in AuthoredSteps.Of(Board.CurrentLevel!).Take(moves))
        {
            Board.Select(from);
            Board.Select(to);
        }
    }

    public static void Solve()
    {
        Play();
        Assert.True(Board.Resolved);
    }

    public void Dispose()
    {
        Host.Dispose();
        Store.Dispose();
    }
}
