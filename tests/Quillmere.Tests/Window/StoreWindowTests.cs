/*
 * The test prepares a player with won levels, coins and owned looks in a fresh store, then starts
 * the game in a window of its own with a StoreWalk attached. StoreWalk pictures an achievement
 * toast and the first avatar dialog, then each store tab and the achievements screen in English
 * and German. The paths it collects in saved are checked for files once the window has closed.
 */
using System.Collections;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine;
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;
using Quillmere.Achievements;
using Quillmere.Custom.Look;
using Quillmere.Custom.Store;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>The store on each tab and the achievements screen in the real window, one picture each in artifacts/screenshots.</summary>
[Collection(WindowCollection.Name)]
public sealed class StoreWindowTests(VirtualDisplay display) : IDisposable
{
    readonly VirtualDisplay display = display;
    readonly FreshStore store = new();
    readonly TempFolder data = new();
    readonly string folder = Path.Combine(RepositoryRoot.Path, "artifacts", "screenshots");

    public void Dispose()
    {
        PlatformPaths.RootOverride = null;
        store.Dispose();
        data.Dispose();
    }

    [WindowFact]
    [Trait("Category", "Slow")]
    public async Task StoreTabsAndAchievementsAreSaved()
    {
        _ = display;
        PlatformPaths.RootOverride = data.Path;
        Directory.CreateDirectory(folder);
        // The function gives 2 where level % 4 is 3, such as level 7, and 3 for the rest.
        MenuRun.WinLevels(12, level => level % 4 == 3 ? 2 : 3);
        // Loaded before the change, so the save writes the loaded record with only the coins
        // altered.
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = 1250;
        CoinPersistence.SaveData();
        // Each look is given before it is selected. The fruits are given but not selected, so the
        // store also has a set that is owned and not in use.
        var custom = CustomPersistence.Loaded();
        custom.GiveAvatar("av8");
        custom.SelectAvatar("av8");
        custom.GiveSkin("skin9");
        custom.SelectSkin("skin9");
        custom.GivePiece("fruits");
        CustomPersistence.SaveData();

        StoreWalk? walk = null;
        var runner = new RaylibRunner(new WindowSettings { Title = GameIdentity.Title, RememberPlacement = false });
        await runner.Start(platform =>
        {
            GameHost.Start(platform);
            // Loads the game's own text tables, so the pictures do not show tables that another
            // test left loaded.
            LocalizationSettings.Initialize(Platform.Assets.Resolve(GameLanguages.Folder), "en");
            GameStart.Prepare();
            Scenes.RegisterAll();
            SceneStack.LoadRootSceneStatic(SceneStack.MainMenuScene);
            var node = new Node("Walk");
            // The walk loads one root scene after another, and its node has to outlive each of
            // them.
            SceneManager.DontDestroyOnLoad(node);
            walk = node.AddComponent(new StoreWalk { folder = folder });
        }).WaitAsync(TimeSpan.FromMinutes(3));
        GameHost.Stop();

        Assert.NotNull(walk);
        // With an empty list the loop below would check nothing and pass.
        Assert.NotEmpty(walk.saved);
        foreach (string path in walk.saved)
            Assert.True(File.Exists(path), $"no screenshot at {path}");
    }

    sealed class StoreWalk : Component
    {
        const int SettleFrames = 30;
        public required string folder;
        public readonly List<string> saved = [];

        protected override void Start() => StartSequence(Walk());

        IEnumerator Walk()
        {
            yield return Wait.Frames(SettleFrames);
            // Progress and an unlock give the home screen an achievement to announce in the first
            // picture.
            AchievementManager.AddUndoProgress(30);
            AchievementManager.UnlockTutorial();
            yield return Shot("home-achievement-toast");
            FirstAvatarDialogTemplate.Build(null);
            yield return Shot("first-avatar-en");
            // Four tabs and the achievements screen in two languages make ten pictures, twelve
            // with the two taken before.
            foreach (string code in new[] { "en", "de" })
            {
                GameLanguages.Select(code);
                foreach (string tab in new[] { OpenCustomStore.Pieces, OpenCustomStore.Avatars, OpenCustomStore.Boxes, OpenCustomStore.Skins })
                {
                    // The parameters are set before the load, so they are there when the store
                    // opens. Only the avatar tab also names an item, av16.
                    SceneStack.SetParameter("customType", tab);
                    if (tab == OpenCustomStore.Avatars)
                        SceneStack.SetParameter("customId", "av16");
                    SceneStack.LoadRootSceneStatic(OpenCustomStore.StoreScene);
                    yield return Shot($"store-{tab}-{code}");
                }
                SceneStack.LoadRootSceneStatic(AchievementsScene.Name);
                yield return Shot($"achievements-{code}");
            }
            Platform.Window.RequestClose();
        }

        IEnumerator Shot(string name)
        {
            // The wait before the picture lets the screen settle, so callers can load a scene and
            // call this at once.
            yield return Wait.Frames(SettleFrames);
            string path = Path.Combine(folder, name + ".png");
            Platform.Window.SaveScreenshot(path);
            saved.Add(path);
            // The picture is taken as the frame is drawn, so the next load has to hold off for a
            // moment.
            yield return Wait.Frames(2);
        }
    }
}
