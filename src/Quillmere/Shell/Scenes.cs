/*
 * Ties scene names to the methods that build them, and picks the scene a run opens with.
 * RegisterAll hands each name and its Build method to SceneManager, and Start then loads one of
 * two of them by name, so RegisterAll has to run first.
 */
using Quillmere.Challenge;
using Quillmere.Custom;
using Quillmere.Endless;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.LevelSelection;
using Quillmere.Missions;
using Quillmere.Rewards;
using Quillmere.Settings;
using Quillmere.Tutorial;
using Quillmere.Achievements;
using Quillmere.Custom.Store;

namespace Quillmere.Shell;

/// <summary>Every menu screen by name, and the start of a run on the first one.</summary>
public static class Scenes
{
    /// <summary>
    /// Build methods are passed as delegates, not called, so no scene's nodes are created here.
    /// </summary>
    public static void RegisterAll()
    {
        SceneManager.Register(StartUpScene.Name, StartUpScene.Build);
        // This name is held by SceneStack, and StartUpScene uses the same constant as its next
        // scene.
        SceneManager.Register(SceneStack.MainMenuScene, MainMenuScene.Build);
        SceneManager.Register(LevelSelectionScene.Name, LevelSelectionScene.Build);
        SceneManager.Register(SettingsScene.Name, SettingsScene.Build);
        SceneManager.Register(PlayOptionsScene.Name, PlayOptionsScene.Build);
        SceneManager.Register(GameScene.Name, GameScene.Build);
        SceneManager.Register(StoreScene.Name, StoreScene.Build);
        SceneManager.Register(AchievementsScene.Name, AchievementsScene.Build);
        SceneManager.Register(CalendarScene.Name, CalendarScene.Build);
        SceneManager.Register(ChallengeScreen.Name, ChallengeScreen.Build);
        SceneManager.Register(DailyRewardsScene.SceneName, DailyRewardsSceneTemplate.Build);
        SceneManager.Register(HelpScreen.Name, HelpScreen.Build);
        SceneManager.Register(EndlessScene.Name, EndlessScene.Build);
        SceneManager.Register(EndlessGameScene.Name, EndlessGameScene.Build);
        SceneManager.Register(Statistics.StatisticsScene.Name, Statistics.StatisticsScene.Build);
        SceneManager.Register(InstallErrorScene.Name, InstallErrorScene.Build);
    }

    /// <summary>Opens the first screen of a run; without classic levels there is no game, and the window says why.</summary>
    public static void Start()
    {
        // With a Count of 0 the start-up scene is skipped, and with it the GameServices.Start call
        // in its Build.
        if (ClassicCatalogue.Count > 0)
        {
            SceneManager.LoadScene(StartUpScene.Name);
            return;
        }
        // Set before the load, since a static field is the only way the file reaches a Build
        // method registered by name.
        InstallErrorScene.File = ClassicCatalogue.File;
        SceneManager.LoadScene(InstallErrorScene.Name);
    }
}
