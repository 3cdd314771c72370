using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Engine.Tests.Support;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>
/// The game screen in the real window, on a new installation's records in a folder of its own: each test sets
/// the records it needs, and a driver component plays the screen and saves pictures to <see cref="Folder"/>.
/// </summary>
[Collection(GameCollection.Name)]
public abstract class GameWindowTest : IDisposable
{
    protected static readonly string Folder = Path.Combine(RepositoryRoot.Path, "artifacts", "screenshots");

    readonly TempFolder data = new();
    readonly Support.FreshStore store = new();

    protected GameWindowTest()
    {
        _ = new VirtualDisplay();
        PlatformPaths.RootOverride = data.Path;
    }

    public virtual void Dispose()
    {
        PlatformPaths.RootOverride = TestRunRoot.Path;
        store.Dispose();
        data.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Opens the window the way the game starts, sets the records with <paramref name="prepare"/>, opens the game
    /// screen (or <paramref name="firstScene"/>) with <typeparamref name="TDriver"/> kept across screens, and returns the driver once it has closed
    /// the window. Old copies of <paramref name="shots"/> are removed first, so only this run's pictures remain.
    /// The window opens at <paramref name="aspect"/> (width over height), or at exactly <paramref name="size"/>.
    /// </summary>
    protected static async Task<TDriver> Play<TDriver>(string[] shots, Action? prepare = null, string firstScene = GameScene.Name,
        float aspect = 9f / 16f, (int Width, int Height)? size = null) where TDriver : Component, new()
    {
        Directory.CreateDirectory(Folder);
        foreach (var shot in shots)
            File.Delete(Path.Combine(Folder, shot));
        TDriver? driver = null;
        var runner = new RaylibRunner(new WindowSettings { Title = GameIdentity.Title, RememberPlacement = false, Aspect = aspect, Size = size });
        await runner.Start(platform =>
        {
            GameHost.Start(platform);
            // Other tests load small text tables of their own; the pictures must show the shipped ones.
            LocalizationSettings.Initialize(Platform.Assets.Resolve(GameLanguages.Folder), "en");
            prepare?.Invoke();
            GameStart.Prepare();
            Scenes.RegisterAll();
            SceneManager.LoadScene(firstScene);
            var node = new Node("Window test driver");
            SceneManager.DontDestroyOnLoad(node);
            driver = node.AddComponent<TDriver>();
        }).WaitAsync(TimeSpan.FromMinutes(2));
        Assert.NotNull(driver);
        foreach (var shot in shots)
            Assert.True(File.Exists(Path.Combine(Folder, shot)), $"no screenshot {shot}");
        return driver;
    }

    /// <summary>Taps the level's authored solution through the tubes' tap path, at a player's pace.</summary>
    protected static IEnumerator TapSolution(GameBoard board)
    {
        foreach (var (from, to) in Support.AuthoredSteps.Of(board.CurrentLevel!))
        {
            board.GetGameBox(from).Tap();
            yield return Wait.Seconds(0.25f);
            board.GetGameBox(to).Tap();
            yield return Wait.Seconds(0.35f);
        }
    }

    protected static void Shot(string name) => Platform.Window.SaveScreenshot(Path.Combine(Folder, name));
}
