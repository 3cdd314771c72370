/*
 * Walks the game's screens, overlays, game faces and dialogs in German at three window sizes,
 * saving a picture and running the layout audit at each stop. A test calls the outer Walk, which
 * puts the run's name and screen list in static fields and starts Play; the Walker component reads
 * them inside the window. Audit findings gather in a shared list that is written to a text file
 * after the window closes. They are not asserted: a test fails when a picture is missing or the
 * run itself breaks, not on a layout fault.
 */
using System.Collections;
using System.Diagnostics;
using Quillmere.Achievements;
using Quillmere.Challenge;
using Quillmere.Custom.Store;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.LevelSelection;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tutorial;

namespace Quillmere.Tests.Window;

/// <summary>
/// Every screen in German in a small window and a very wide one, and the game in a short one, drawn by the real
/// window: pictures to look at, and the layout audit run on what the window measured.
/// </summary>
public sealed class LayoutShotsWindowTests : GameWindowTest
{
    /// <summary>The credits over the settings screen.</summary>
    const string Credits = "credits";
    /// <summary>The overlays shot after the screens: a gift opened over home, the daily reward pop-up over home, and
    /// today's challenge won.</summary>
    static readonly string[] Overlays = ["gift", "daily_reward", "challenge_winning"];

    /// <summary>
    /// Each name is both the scene to load and the end of the picture's file name. Credits is the
    /// exception: it is no scene, so the walk loads the settings and opens the panel over them.
    /// </summary>
    static readonly string[] Screens =
    [
        SceneStack.MainMenuScene, LevelSelectionScene.Name, GameScene.Name, SettingsScene.Name, Credits, PlayOptionsScene.Name, StoreScene.Name,
        AchievementsScene.Name, CalendarScene.Name, DailyRewardsScene.SceneName, HelpScreen.Name,
    ];

    /// <summary>The game screen's other faces, shot after the screens: the largest board with a piece lifted and the
    /// number keys shown, the first lesson and the winning panel.</summary>
    static readonly string[] GameFaces = ["tubes15", "lesson", "winning"];

    /// <summary>The dialogs and pop-ups, each over the screen that opens it, and the store's other tabs; shot last.</summary>
    static readonly string[] Dialogs =
        ["quit", "review", "first_avatar", "double_coins", "video_store", "store_avatars", "store_tubes", "store_backgrounds"];

    /// <summary>
    /// Static because Play creates the driver itself with a parameterless constructor, which leaves
    /// no way to hand it arguments. The outer Walk sets these afresh for each run.
    /// </summary>
    static string shape = "";
    static string[] screens = [];
    static readonly List<string> faults = [];

    [Trait("Category", "Slow")]
    [WindowFact]
    public Task Every_screen_in_German_in_an_800x600_window() => Walk("800x600", 800, 600, Screens);

    /// <summary>
    /// 1260 by 540 is exactly 21 to 9, at 60 pixels a unit.
    /// </summary>
    [Trait("Category", "Slow")]
    [WindowFact]
    public Task Every_screen_in_German_in_a_21_by_9_window() => Walk("21x9", 1260, 540, Screens);

    /// <summary>
    /// Leaves the main menu out of the screen list, though the overlays and several dialogs still
    /// open over it.
    /// </summary>
    [Trait("Category", "Slow")]
    [WindowFact]
    public Task The_screens_laid_out_by_rules_in_German_in_a_1000x400_window() =>
        Walk("1000x400", 1000, 400, [GameScene.Name, LevelSelectionScene.Name, StoreScene.Name, CalendarScene.Name, DailyRewardsScene.SceneName,
            SettingsScene.Name, Credits, PlayOptionsScene.Name, AchievementsScene.Name, HelpScreen.Name]);

    /// <summary>
    /// The shape has to be set before the list of pictures is built, because ShotName reads it. The
    /// faults are cleared first so that an earlier run's findings do not end up in this run's file.
    /// </summary>
    static async Task Walk(string name, int width, int height, string[] shown)
    {
        shape = name;
        screens = shown;
        faults.Clear();
        await Play<Walker>([.. screens.Select(ShotName), .. Overlays.Select(ShotName), .. GameFaces.Select(ShotName), .. Dialogs.Select(ShotName)], () =>
        {
            // No review prompt over the pictures.
            Quillmere.Services.AskUserReview.IsInternetReachable = static () => false;
            // Level 6 is next after a last win of 5, the same pair that OpenGameAt(6) writes for
            // the winning face.
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, 5);
            LevelWonPersistence.SaveLevelToPlay(6);
        }, firstScene: SceneStack.MainMenuScene, size: (width, height));
        // Reached only when Play succeeds. A run without findings writes an empty file, which
        // replaces any older list.
        File.WriteAllLines(Path.Combine(Folder, $"layout-{shape}-de-faults.txt"), faults);
    }

    /// <summary>
    /// For example, the gift overlay at 800x600 is saved as layout-800x600-de-gift.png. Play checks
    /// for the same names that the walker saves, so both must come from here.
    /// </summary>
    static string ShotName(string screen) => $"layout-{shape}-de-{screen}.png";

    sealed class Walker : Component
    {
        protected override void Start() => StartSequence(Walk());

        /// <summary>
        /// The four passes share one rhythm: load a root scene, let it settle, audit it, take the
        /// picture, then wait briefly. That last wait matters because the picture is taken at the
        /// end of the frame, and the next load must not replace the scene before then.
        /// </summary>
        static IEnumerator Walk()
        {
            yield return Wait.Seconds(1f);
            MenuRun.ChoseFirstAvatar();
            // Chosen before the first scene of the walk is loaded, so the screens are opened with
            // German already selected.
            GameLanguages.Select("de");
            foreach (var screen in screens)
            {
                SceneStack.LoadRootSceneStatic(screen == Credits ? SettingsScene.Name : screen);
                yield return Wait.Seconds(1.5f);
                if (screen == Credits)
                {
                    // The panel may be inactive until it is opened, so the search has to include
                    // inactive objects.
                    SceneManager.FindObjectOfType<CreditsPanel>(includeInactive: true)!.Open();
                    yield return Wait.Seconds(0.5f);
                }
                // Audits what is open at this moment, just before its picture, and puts the
                // screen's name in front so a line in the file can be matched to its image.
                foreach (var problem in new LayoutAudit().Check())
                    faults.Add($"{screen} | {problem}");
                Shot(ShotName(screen));
                yield return Wait.Seconds(0.2f);
            }
            foreach (var overlay in Overlays)
            {
                var today = Today.Instance.NowAlowNoInternet.Date;
                if (overlay == "challenge_winning")
                {
                    // The day must be set before the challenge screen is loaded on the next line.
                    GameBoardChallenge.SetDayOfNextChallenge(today);
                    SceneStack.LoadRootSceneStatic(ChallengeScreen.Name);
                    yield return Wait.Seconds(2f);
                    // Yielding the nested sequence holds the walk here until the last tap of the
                    // solution is made.
                    yield return TapSolution(SceneManager.FindObjectOfType<GameBoard>()!);
                    yield return Wait.Seconds(4f);
                }
                else
                {
                    // Home is loaded again for each of these overlays, so each opens over a fresh
                    // screen.
                    SceneStack.LoadRootSceneStatic(SceneStack.MainMenuScene);
                    yield return Wait.Seconds(1.5f);
                    if (overlay == "gift")
                        GiftScreen.Earn(1, GiftOrigin.Stars);
                    else
                        DailyRewardCanvasTemplate.Build().GetComponent<DailyRewardCanvas>()!.DayToReward(1, today);
                    yield return Wait.Seconds(1.5f);
                }
                foreach (var problem in new LayoutAudit().Check())
                    faults.Add($"{overlay} | {problem}");
                Shot(ShotName(overlay));
                yield return Wait.Seconds(0.2f);
            }
            foreach (var face in GameFaces)
            {
                // The lesson is level 0 and the winning panel uses level 6, the level the records
                // started with.
                OpenGameAt(face switch { "tubes15" => LargestBoard, "lesson" => 0, _ => 6 });
                yield return Wait.Seconds(2f);
                var board = SceneManager.FindObjectOfType<GameBoard>()!;
                if (face == "tubes15")
                {
                    // The number keys show while the keys are in use: Shift+5 lifts the last tube's top, in the lower row.
                    var typing = Task.Run(() => Xdotool($"search --sync --name ^{GameIdentity.Title}$ windowfocus --sync keydown shift key 5 keyup shift"));
                    // Yields a frame at a time so the window keeps running while xdotool looks for
                    // it and sends the key; blocking here would stall the window that has to
                    // receive it. Shift with a digit means that digit plus 9 as a tube index, so
                    // Shift+5 is index 14, the last of fifteen.
                    while (!typing.IsCompleted)
                        yield return null;
                    yield return Wait.Seconds(0.6f);
                }
                else if (face == "winning")
                {
                    yield return TapSolution(board);
                    yield return Wait.Seconds(4f);
                }
                foreach (var problem in new LayoutAudit().Check())
                    faults.Add($"{face} | {problem}");
                Shot(ShotName(face));
                yield return Wait.Seconds(0.2f);
            }
            foreach (var dialog in Dialogs)
            {
                // The prefix test covers the three store tabs. The video_store dialog starts
                // differently and needs its own check; the other dialogs open over home.
                SceneStack.LoadRootSceneStatic(dialog.StartsWith("store", StringComparison.Ordinal) || dialog == "video_store" ? StoreScene.Name : SceneStack.MainMenuScene);
                yield return Wait.Seconds(1.5f);
                OpenDialog(dialog);
                yield return Wait.Seconds(0.6f);
                foreach (var problem in new LayoutAudit().Check())
                    faults.Add($"{dialog} | {problem}");
                Shot(ShotName(dialog));
                yield return Wait.Seconds(0.2f);
            }
            Platform.Window.RequestClose();
        }

        /// <summary>
        /// Expects the scene chosen by the caller to be loaded already. The store controller is
        /// looked up for every dialog but may be absent at home, so only the tab cases, which run
        /// over the store, use it.
        /// </summary>
        static void OpenDialog(string dialog)
        {
            var store = SceneManager.FindObjectOfType<Quillmere.Custom.Store.StoreController>();
            switch (dialog)
            {
                case "quit": SimpleDialog.ShowDialog(SimpleDialogTemplate.Build, AskToQuitOnBack.QuestionKey, null, null); break;
                case "review": SimpleDialog.ShowDialog(Quillmere.Services.AskUserReviewTemplate.Build, "review_question", null, null); break;
                case "first_avatar": Quillmere.Custom.Look.FirstAvatarDialogTemplate.Build(null); break;
                case "double_coins": Quillmere.Economy.Overlay.DoubleCoinTemplate.BuildDialog(); break;
                case "video_store": SceneManager.FindObjectOfType<Quillmere.Economy.VideoStoreDialog>(includeInactive: true)!.Show(); break;
                case "store_avatars": store!.SelectTab(store.tabsViews[1]); break;
                case "store_tubes": store!.SelectTab(store.tabsViews[2]); break;
                // Takes store_backgrounds, and also any name without a case above. A new dialog
                // therefore needs its own case, or it ends up selecting a store tab.
                default: store!.SelectTab(store.tabsViews[3]); break;
            }
        }

        /// <summary>
        /// Blocks until the process exits, so it is called from a task and not from the sequence.
        /// </summary>
        static void Xdotool(string arguments)
        {
            using var process = Process.Start(new ProcessStartInfo(TypedWindowTheoryAttribute.Xdotool, arguments) { UseShellExecute = false })!;
            process.WaitForExit();
        }

        /// <summary>The first level of fifteen tubes.</summary>
        const int LargestBoard = 897;

        /// <summary>
        /// Writes both records before loading the scene, so that the game opens at the wanted
        /// level. Index 897 stores 896 as the last win, and the lesson's index 0 stores -1.
        /// </summary>
        static void OpenGameAt(int levelIndex)
        {
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, levelIndex - 1);
            LevelWonPersistence.SaveLevelToPlay(levelIndex);
            SceneStack.LoadRootSceneStatic(GameScene.Name);
        }
    }
}
