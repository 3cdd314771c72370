using System.Collections;
using Quillmere.Achievements;
using Quillmere.Challenge;
using Quillmere.Custom.Store;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.LevelSelection;
using Quillmere.Missions;
using Quillmere.Puzzle;
using Quillmere.Rewards;
using Quillmere.Settings;

namespace Quillmere.Shell;

/// <summary>
/// Every screen the frame benchmark opens by name, one entry each: how the player reaches it and what they
/// open inside it. A walk runs on the benchmark's own object and marks each opening, so the benchmark can
/// tell the frames that open a screen from the ones that only show it.
/// </summary>
static class BenchScreens
{
    /// <summary>How long after an opening its frames still count as opening frames.</summary>
    public const float OpeningSeconds = 1.5f;
    const float HomeSeconds = 2f;
    const int SessionLevels = 60;
    const int SessionScreensEvery = 10;
    const float WinningSeconds = 2.5f;

    /// <summary>The menu screens, each opened from home; a session visits all of them in this order.</summary>
    public static readonly (string name, Func<FrameBench, IEnumerator> walk)[] Menus =
    [
        ("calendar", Calendar),
        ("store", Store),
        ("achievements", bench => FromHome(bench, AchievementsScene.Name)),
        ("rewards", bench => FromHome(bench, DailyRewardsScene.SceneName)),
        ("levels", bench => FromHome(bench, LevelSelectionScene.Name)),
        ("settings", bench => FromHome(bench, SettingsScene.Name)),
        ("missions", Missions),
        ("endless", bench => FromHome(bench, Endless.EndlessScene.Name)),
        ("statistics", bench => FromHome(bench, Statistics.StatisticsScene.Name)),
    ];

    static readonly (string name, Func<FrameBench, IEnumerator> walk)[] Others =
    [
        ("home", bench => bench.Opening("home", () => SceneManager.LoadScene(SceneStack.MainMenuScene))),
        ("level", bench => bench.Opening("level", () => SceneManager.LoadScene(GameScene.Name))),
        ("win", bench => PlayLevel(bench, tapsApart: 0.3f)),
        ("session", Session),
    ];

    /// <summary>The names the benchmark takes, as the command line lists them.</summary>
    public static IEnumerable<string> Names => Others.Concat(Menus).Select(entry => entry.name);

    /// <summary>The walk of the screen called <paramref name="name"/>, or null when there is none.</summary>
    public static Func<FrameBench, IEnumerator>? Find(string name)
    {
        foreach (var (entry, walk) in Others.Concat(Menus))
            if (entry == name)
                return walk;
        return null;
    }

    // Home first, as the player comes, then the screen.
    static IEnumerator FromHome(FrameBench bench, string scene)
    {
        yield return Home(bench);
        yield return bench.Opening(scene, () => SceneManager.LoadScene(scene));
    }

    // Back home from another screen is an opening too: home's pictures, let go meanwhile, come back in it. The way
    // from the start (the first-run screens) to home is not.
    static IEnumerator Home(FrameBench bench)
    {
        float waited = 0;
        bool away = SceneManager.ActiveScene.Name != SceneStack.MainMenuScene;
        if (away && bench.HasOpened)
        {
            yield return bench.Opening("home again", () => SceneManager.LoadScene(SceneStack.MainMenuScene));
            waited = OpeningSeconds;
        }
        else if (away)
            SceneManager.LoadScene(SceneStack.MainMenuScene);
        yield return Wait.Seconds(HomeSeconds - waited);
    }

    // The month on show, then two months back, as a player leafs through.
    static IEnumerator Calendar(FrameBench bench)
    {
        yield return FromHome(bench, CalendarScene.Name);
        for (int i = 0; i < 2; i++)
            yield return bench.Opening("the month before", () => SceneManager.FindObjectOfType<CalendarSwipe>()?.PreviousMonth());
    }

    // The tab the store opens on, then every tab in turn.
    static IEnumerator Store(FrameBench bench)
    {
        yield return FromHome(bench, StoreScene.Name);
        int tabs = SceneManager.FindObjectOfType<StoreController>()?.tabsViews.Length ?? 0;
        for (int i = 0; i < tabs; i++)
        {
            int tab = i;
            yield return bench.Opening($"store tab {tab + 1}", () =>
            {
                if (SceneManager.FindObjectOfType<StoreController>() is { } store)
                    store.SelectTab(store.tabsViews[tab]);
            });
        }
    }

    static IEnumerator Missions(FrameBench bench)
    {
        yield return Home(bench);
        yield return bench.Opening("missions", () => SceneManager.FindObjectOfType<MissionsManager>()?.ShowDailyMissionDialog());
    }

    // The level the store holds next, played with the tip solver's moves to its winning screen.
    static IEnumerator PlayLevel(FrameBench bench, float tapsApart)
    {
        yield return bench.Opening($"level {LevelWonPersistence.LoadLevelToPlay() + 1}", () => SceneManager.LoadScene(GameScene.Name));
        if (SceneManager.FindObjectOfType<GameBoard>() is not { Board: { } position } board
            || new SolveSortPuzzle2().Solve(position.Clone(), 1000) is not { } answer)
            yield break;
        foreach (var (from, to) in answer.Moves)
        {
            board.Select(from);
            board.Select(to);
            yield return tapsApart > 0 ? Wait.Seconds(tapsApart) : Wait.Frames(1);
        }
        yield return Wait.Seconds(WinningSeconds);
    }

    // Sixty levels in a row, every menu screen every ten, with the memory at each stop.
    static IEnumerator Session(FrameBench bench)
    {
        for (int level = 1; level <= SessionLevels; level++)
        {
            yield return PlayLevel(bench, tapsApart: 0);
            if (level % SessionScreensEvery != 0)
                continue;
            foreach (var (_, walk) in Menus)
                yield return walk(bench);
            FrameBench.PrintMemory($"after {level} levels");
        }
    }
}
