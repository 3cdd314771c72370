using Quillmere.Classic;
using Quillmere.Economy;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Services.Ads;
using Quillmere.Shell;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Classic;

/// <summary>
/// The classic game screen on a headless host over a fresh store, with a stand-in home screen. Records can be
/// set before the screen opens; a level is won by replaying its authored steps as taps.
/// </summary>
sealed class ClassicRun : IDisposable
{
    public const string HomeScene = "mainmenu";

    public readonly FreshStore Store = new();
    public readonly HeadlessHost Host = new();

    public ClassicRun()
    {
        // Offline unless a test says otherwise, so the review prompt never depends on the machine's network.
        Quillmere.Services.AskUserReview.IsInternetReachable = static () => false;
        GameStart.Prepare();
        SceneManager.Register(GameScene.Name, GameScene.Build);
        SceneManager.Register(HomeScene, static scene => _ = new Node("Home"));
    }

    /// <summary>The records of a player whose last level won is <paramref name="lastLevelWon"/>, about to play the next.</summary>
    public void SetProgress(int lastLevelWon)
    {
        StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, lastLevelWon);
        StoredRecord.Store.SetInt(LevelWonPersistence.LevelToPlay, lastLevelWon + 1);
        Shell.MenuRun.ChoseFirstAvatar();
    }

    static void SetBest(int levelIndex, int moves, int stars)
    {
        int lastWon = LevelWonPersistence.GetLastLevelWon();
        int toPlay = LevelWonPersistence.LoadLevelToPlay();
        LevelWonPersistence.LoadData(levelIndex);
        LevelWonPersistence.SaveData(levelIndex, moves, stars);
        StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, lastWon);
        LevelWonPersistence.SaveLevelToPlay(toPlay);
    }

    /// <summary>A player well past <paramref name="levelIndex"/>, back to replay it, with its best result stored.</summary>
    public void SetReplay(int levelIndex, int bestMoves, int bestStars)
    {
        SetProgress(lastLevelWon: levelIndex + 3);
        SetBest(levelIndex, bestMoves, bestStars);
        StoredRecord.Store.SetInt(LevelWonPersistence.LevelToPlay, levelIndex);
    }

    public void OpenGame()
    {
        SceneManager.LoadScene(GameScene.Name);
        Host.AdvanceSeconds(1.5f);
    }

    public GameBoardClassic Flow => SceneManager.FindObjectOfType<GameBoardClassic>()!;
    public GameBoard Board => SceneManager.FindObjectOfType<GameBoard>()!;
    public WinningCanvas Winning => SceneManager.FindObjectOfType<WinningCanvas>(includeInactive: true)!;
    public StarSlider Stars => SceneManager.FindObjectOfType<StarSlider>(includeInactive: true)!;
    public static int Coins => CoinPersistence.data.Coins;

    public Node WinningButton(string name) => Winning.Node.Find("Panel/Progress/Buttons/" + name)!;

    public DailyMissionsCanvas? Missions => SceneManager.FindObjectOfType<DailyMissionsCanvas>();

    /// <summary>Lets the missions screen play the win out, then leads on with its Next.</summary>
    public void LeaveMissions()
    {
        Assert.NotNull(Missions);
        Host.AdvanceSeconds(4f);
        Host.TapNode(Missions!.nextButton.Node);
        Host.Step(2);
    }

    /// <summary>Taps the authored solution of the level on the board, without waiting for the win to play out.</summary>
    public void Solve()
    {
        Play(int.MaxValue);
        Assert.True(Board.Resolved);
    }

    /// <summary>Taps the first <paramref name="moves"/> moves of the authored solution.</summary>
    public void Play(int moves)
    {
        foreach (var (from, to) in AuthoredSteps.Of(Board.CurrentLevel!).Take(moves))
        {
            Board.Select(from);
            Board.Select(to);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Store.Dispose();
    }
}
