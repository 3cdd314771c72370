/*
 * Each test hands Walk a window shape, and Walk plays a Walker from the main menu together with
 * the list of picture names that Walker has to produce. Walker selects each locale in turn, loads
 * each scene as the root, takes a shot, and closes the window when all are done. The shape travels
 * to Walker through a static field, so it has to be set before any name is built.
 */
using System.Collections;
using Quillmere.Challenge;
using Quillmere.Custom;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tutorial;
using Quillmere.Achievements;
using Quillmere.Custom.Store;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>
/// The menu screens in a portrait, a wide and a squarer window, in English and in German (its words run
/// longest), kept as pictures to look at.
/// </summary>
public sealed class MenuScreensWindowTests : GameWindowTest
{
    static readonly string[] Scenes =
        [SceneStack.MainMenuScene, StoreScene.Name, AchievementsScene.Name, CalendarScene.Name, DailyRewardsScene.SceneName, HelpScreen.Name, SettingsScene.Name];
    static readonly string[] Locales = ["en", "de"];

    static string shape = "";

    [Trait("Category", "Slow")]
    [WindowFact]
    public Task Every_menu_screen_fits_a_portrait_window() => Walk("9x16", 9f / 16f);

    [Trait("Category", "Slow")]
    [WindowFact]
    public Task Every_menu_screen_fits_a_wide_window() => Walk("16x9", 16f / 9f);

    [Trait("Category", "Slow")]
    [WindowFact]
    public Task Every_menu_screen_fits_a_squarer_window() => Walk("4x3", 4f / 3f);

    /// <summary>
    /// Both the expected list and Walker's shots build their names here, so the two agree. With
    /// shape "9x16", a German picture is named menu-9x16-{scene}-de.png.
    /// </summary>
    static string ShotName(string scene, string locale) => $"menu-{shape}-{scene}-{locale}.png";

    static async Task Walk(string name, float aspect)
    {
        shape = name;
        // Two locales times seven scenes give 14 names for each shape.
        var shots = Locales.SelectMany(l => Scenes.Select(s => ShotName(s, l))).ToArray();
        // A streak under way: some cards taken, today's on offer, later ones locked.
        await Play<Walker>(shots, () =>
        {
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, 5);
            // The streak is dated from the real clock, so it is one day old on whatever day the
            // test runs.
            StoredRecord.Store.SetString(DailyRewardsPersistence.DailyRewardsKey, new DailyRewards(DateTime.Now.AddDays(-1), 2).ToString());
        }, firstScene: SceneStack.MainMenuScene, aspect: aspect);
    }

    sealed class Walker : Component
    {
        const int SettleFrames = 40;

        protected override void Start() => StartSequence(Walk());

        static IEnumerator Walk()
        {
            yield return Wait.Frames(SettleFrames);
            foreach (var locale in Locales)
            {
                GameLanguages.Select(locale);
                foreach (var scene in Scenes)
                {
                    SceneStack.LoadRootSceneStatic(scene);
                    yield return Wait.Frames(SettleFrames);
                    Shot(ShotName(scene, locale));
                    // The picture is taken as its frame is drawn, so the next scene must not load
                    // at once.
                    yield return Wait.Frames(2);
                }
            }
            Platform.Window.RequestClose();
        }
    }
}
