/*
 * Opens each entry of a table of screens in a new MenuRun for each language, then resizes that run
 * through the window shapes and audits the layout in each. Sweep does this for one interface
 * scale: the fact runs it at the design size and the slow theory at five others. Each fault
 * becomes a line of text, and its key, the part without measurements, is compared with a list of
 * open faults in the repository. A fault missing from the list fails the test, and so does a
 * listed fault that no longer occurs.
 */
using Quillmere.Achievements;
using Quillmere.Challenge;
using Quillmere.Custom.Store;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.LevelSelection;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tutorial;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game.Board;
using Quillmere.Services.Ads;
using Quillmere.Tests.Support;
using Xunit.Abstractions;

namespace Quillmere.Tests.Layout;

/// <summary>
/// Every screen and overlay in every window shape and language: each control the player can press lies inside the
/// window and under nothing else, and each text fits its box at or above its smallest size and is big enough to
/// read. A failure names the screen, the shape, the language and the control.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LayoutCheckTests(ITestOutputHelper output)
{
    /// <summary>
    /// Open must leave the screen up and ready to audit. NewPlayer skips the won levels, and
    /// Overlay makes Sweep insist on an open modal, so that an overlay that failed to open is not
    /// judged by the screen beneath it.
    /// </summary>
    readonly record struct Screen(string Name, Action<MenuRun> Open, bool NewPlayer = false, bool Overlay = false);

    /// <summary>
    /// The names become part of the fault keys, so renaming an entry means renaming its lines in
    /// the open list. A name must not contain a colon followed by a space, which is where Key cuts.
    /// </summary>
    static readonly Screen[] Screens =
    [
        new("home", r => r.Open(SceneStack.MainMenuScene)),
        new("level selection", r => r.Open(LevelSelectionScene.Name)),
        new("game", r => { r.Open(GameScene.Name); r.Host.AdvanceSeconds(1.5f); }),
        new("settings", r => r.Open(SettingsScene.Name)),
        new("play your way", r => r.Open(PlayOptionsScene.Name)),
        new("store", r => r.Open(StoreScene.Name)),
        new("achievements", r => r.Open(AchievementsScene.Name)),
        new("challenge calendar", r => r.Open(CalendarScene.Name)),
        new("challenge game", r => { r.Open(ChallengeScreen.Name); r.Host.AdvanceSeconds(1.5f); }),
        new("daily rewards", r => r.Open(DailyRewardsScene.SceneName)),
        new("help", r => r.Open(HelpScreen.Name)),
        new("endless", r => r.Open(Quillmere.Endless.EndlessScene.Name)),
        new("endless game", r => { r.Open(Quillmere.Endless.EndlessGameScene.Name); r.Host.AdvanceSeconds(1.5f); }),
        new("statistics", r => r.Open(Quillmere.Statistics.StatisticsScene.Name)),
        new("way shown", r =>
        {
            r.Open(GameScene.Name);
            r.Host.AdvanceSeconds(1.5f);
            Quillmere.Economy.PowerUpPersistence.data.tips = 9;
            SceneManager.FindObjectOfType<Quillmere.Game.Way.WayShow>()!.Show();
            r.Host.AdvanceSeconds(1f);
        }, Overlay: true),
        new("credits", r => { r.Open(SettingsScene.Name); r.Press("Credits Button"); r.Host.AdvanceSeconds(1f); }, Overlay: true),
        new("dialog", r => { r.Open(SettingsScene.Name); r.Press("Delete Analytics"); r.Host.AdvanceSeconds(1f); }, Overlay: true),
        new("missions", r => { r.Open(SceneStack.MainMenuScene); r.Tap("Missions Button"); r.Host.AdvanceSeconds(1f); }, Overlay: true),
        new("winning", r => { r.Open(GameScene.Name); r.Host.AdvanceSeconds(1.5f); Solve(); r.Host.AdvanceSeconds(4f); }, Overlay: true),
        new("challenge winning", r => { r.Open(ChallengeScreen.Name); r.Host.AdvanceSeconds(1.5f); Solve(); r.Host.AdvanceSeconds(4f); }, Overlay: true),
        new("gift", r => { r.Open(SceneStack.MainMenuScene); GiftScreen.Earn(1, GiftOrigin.Stars); r.Host.AdvanceSeconds(1f); }, Overlay: true),
        new("daily reward", r =>
        {
            r.Open(SceneStack.MainMenuScene);
            DailyRewardCanvasTemplate.Build().GetComponent<DailyRewardCanvas>()!.DayToReward(1, Today.Instance.NowAlowNoInternet);
            r.Host.AdvanceSeconds(1f);
        }, Overlay: true),
        new("lesson", r =>
        {
            r.Open(GameScene.Name);
            r.Host.AdvanceSeconds(2f);
            // A lesson is not marked as an overlay, so Sweep's modal check passes it by; this
            // assertion proves that it opened.
            Assert.NotNull(SceneManager.FindObjectOfType<TutorialManager>());
        }, NewPlayer: true),
        new("ad card", r =>
        {
            r.Open(SceneStack.MainMenuScene);
            HouseAdCards.Build(r.Services.Ads).ShowInterstitial("layout", 5f, static () => { });
            r.Host.AdvanceSeconds(0.5f);
        }, Overlay: true),
        new("quit question", r => { r.Open(SceneStack.MainMenuScene); r.Host.PressBack(); r.Host.AdvanceSeconds(0.5f); }, Overlay: true),
        new("review prompt", r =>
        {
            r.Open(SceneStack.MainMenuScene);
            SimpleDialog.ShowDialog(Quillmere.Services.AskUserReviewTemplate.Build, "review_question", null, null);
            r.Host.AdvanceSeconds(0.5f);
        }, Overlay: true),
        new("first avatar", r => { r.Open(SceneStack.MainMenuScene); Quillmere.Custom.Look.FirstAvatarDialogTemplate.Build(null); r.Host.AdvanceSeconds(0.5f); }, Overlay: true),
        new("double coin card", r => { r.Open(SceneStack.MainMenuScene); r.Tap("Double Coins"); r.Host.AdvanceSeconds(0.5f); }, Overlay: true),
        new("video store", r =>
        {
            r.Open(StoreScene.Name);
            // The dialog may still be inactive before Show, so the search has to include inactive
            // nodes.
            SceneManager.FindObjectOfType<Quillmere.Economy.VideoStoreDialog>(includeInactive: true)!.Show();
            r.Host.AdvanceSeconds(0.5f);
        }, Overlay: true),
        new("power-up pop-up", r =>
        {
            r.Open(GameScene.Name);
            r.Host.AdvanceSeconds(1.5f);
            // With no tips left, using the tip button brings up the pop-up.
            Quillmere.Economy.PowerUpPersistence.data.tips = 0;
            SceneManager.FindObjectsOfType<Quillmere.Economy.PowerupButton>().First(b => b.powerUpType == Quillmere.Economy.PowerUpType.tip).Use();
            r.Host.AdvanceSeconds(0.8f);
        }, Overlay: true),
        new("store avatars", r => OpenStoreTab(r, 1)),
        new("store tubes", r => OpenStoreTab(r, 2)),
        new("store backgrounds", r => OpenStoreTab(r, 3)),
    ];

    /// <summary>
    /// The tab is an index into tabsViews. The table asks for 1 to 3, while its plain store entry
    /// audits the tab the scene opens on.
    /// </summary>
    static void OpenStoreTab(MenuRun run, int tab)
    {
        run.Open(StoreScene.Name);
        var store = SceneManager.FindObjectOfType<StoreController>()!;
        store.SelectTab(store.tabsViews[tab]);
        run.Host.AdvanceSeconds(0.5f);
    }

    /// <summary>
    /// Wins the current level by its authored steps, selecting the source and then the destination
    /// of each move. The board must already hold a level, which is why callers let the scene run
    /// for 1.5 seconds first and then wait 4 more for the winning screen.
    /// </summary>
    static void Solve()
    {
        var board = SceneManager.FindObjectOfType<GameBoard>()!;
        foreach (var (from, to) in AuthoredSteps.Of(board.CurrentLevel!))
        {
            board.Select(from);
            board.Select(to);
        }
    }

    /// <summary>
    /// The game's bottom bar now and then offers a doubled power-up instead of its usual card, by chance; the check
    /// judges the bar as it usually shows, so one run finds what the last one found.
    /// </summary>
    static void WithoutTheChanceOffer()
    {
        foreach (var bar in SceneManager.FindObjectsOfType<NoAdsPromoBanner>())
        {
            // A bar with no offer, or with its offer hidden, already looks as usual and is left
            // alone.
            if (bar.otherGamesBanner is not { Node.ActiveSelf: true } offer)
                continue;
            // The offer stands in place of the other content, so hiding it alone would leave the
            // bar empty.
            offer.Node.SetActive(false);
            foreach (var content in bar.otherContent)
                content.SetActive(true);
        }
    }

    /// <summary>Faults known and not yet mended, one a line; the check fails on any other, and on a listed one that is gone.</summary>
    static readonly string OpenFaultsFile = Path.Combine(RepositoryRoot.Path, "tests", "Quillmere.Tests", "Layout", "open-layout-faults.txt");

    [Fact]
    public void Every_screen_fits_every_window_shape_and_language() => Sweep(1f);

    void Sweep(float interfaceScale)
    {
        var failures = new List<string>();
        int combinations = 0, controls = 0, labels = 0;
        // The 33 screens in 6 languages make 198 runs, each audited in 7 shapes: 1,386
        // combinations.
        foreach (var language in LayoutShapes.Languages)
            foreach (var screen in Screens)
            {
                // A new run for each pair keeps wins, power-up counts and open overlays from
                // leaking into the next screen.
                using var run = new MenuRun();
                run.Host.Platform.Graphics.MeasuresFonts = true;
                GameStart.Prepare();
                // Level indices 0 to 5, six levels, are won with three stars each.
                if (!screen.NewPlayer)
                    MenuRun.WinLevels(5, _ => 3);
                // The language and scale are set before the screen opens, so it is built with
                // them.
                GameLanguages.Select(language);
                PlayOptions.SetInterfaceScale(interfaceScale);
                screen.Open(run);
                WithoutTheChanceOffer();
                Assert.True(!screen.Overlay || ModalLayer.Top != null, $"{screen.Name} did not open");
                foreach (var shape in LayoutShapes.All)
                {
                    run.Host.Resize(shape.Width, shape.Height);
                    // The screen is not reopened for each shape; these frames let the layout
                    // follow the new size before the audit.
                    run.Host.Step(2);
                    var audit = new LayoutAudit();
                    foreach (var problem in audit.Check())
                        failures.Add($"{Scale(interfaceScale)}{screen.Name} | {shape.Name} | {language} | {problem.Fault} {problem.Node}: {problem.Detail}");
                    combinations++;
                    controls += audit.ControlsChecked;
                    labels += audit.LabelsChecked;
                }
            }
        output.WriteLine($"{combinations} screens x shapes x languages, {controls} controls and {labels} labels checked, {failures.Count} faults");
        // All of them, measurements included, for a person to read.
        var report = Path.Combine(RepositoryRoot.Path, "artifacts", "layout", $"faults-{interfaceScale * 100:0}.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(report)!);
        // Written before the assertions, so the report is there when they fail. Each scale has its
        // own file, such as faults-125.txt.
        File.WriteAllLines(report, failures);
        // Blank lines and lines starting with # are skipped. With no file the list is empty, and
        // every fault counts as fresh.
        var known = File.Exists(OpenFaultsFile) ? File.ReadAllLines(OpenFaultsFile).Where(l => l.Length > 0 && l[0] != '#').ToHashSet() : [];
        var seen = failures.Select(Key).ToHashSet();
        // A fault open at the design size is the same fault at any interface size; only those the size brings are fresh.
        var fresh = failures.Where(f => !known.Contains(Key(f)) && !known.Contains(Key(f)[Scale(interfaceScale).Length..])).ToList();
        // A sweep answers only for listed faults of its own scale. At 125% those start with "125%
        // | "; at the design size the prefix is empty and matches every line, so lines containing
        // a percent sign are left out instead.
        var mended = known.Where(k => k.StartsWith(Scale(interfaceScale), StringComparison.Ordinal) && (interfaceScale != 1f || !k.Contains('%')) && !seen.Contains(k)).ToList();
        // Fresh faults are reported first; mended ones come to light only when there are none.
        Assert.True(fresh.Count == 0, $"{fresh.Count} layout faults:\n" + string.Join("\n", fresh));
        Assert.True(mended.Count == 0, $"{mended.Count} faults on the open list are mended; take them off it:\n" + string.Join("\n", mended));
    }

    /// <summary>
    /// The design size has no prefix. Sweep also cuts this prefix off a scaled key, seven
    /// characters for "125% | ", to look the fault up under its design-size key.
    /// </summary>
    static string Scale(float interfaceScale) => interfaceScale == 1f ? "" : $"{interfaceScale * 100:0}% | ";

    /// <summary>A fault without its measurements: screen, shape, language, kind and node.</summary>
    static string Key(string failure) => failure.Split(": ")[0];

    /// <summary>
    /// Each scale repeats the whole set of combinations, hence the Slow category, by which a test
    /// run can leave them out. Scale 1 is the fact's.
    /// </summary>
    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(0.8f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    [InlineData(1.75f)]
    [InlineData(2f)]
    public void Every_screen_fits_at_every_interface_scale(float interfaceScale) => Sweep(interfaceScale);
}
