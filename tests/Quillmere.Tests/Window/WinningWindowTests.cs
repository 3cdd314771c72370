using System.Collections;
using System.Text.RegularExpressions;
using Quillmere.Engine;
using Quillmere.Engine.Backends.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Persistence;

namespace Quillmere.Tests.Window;

/// <summary>Wins a classic level in the real window and keeps a picture of the winning screen while its stars fly.</summary>
[Collection(GameCollection.Name)]
public sealed partial class WinningWindowTests : IDisposable, IClassFixture<VirtualDisplay>
{
    const int LevelIndex = 2;
    static readonly string Folder = Path.Combine(RepositoryRoot.Path, "artifacts", "screenshots");
    const string Shot = "winning-stars.png";

    readonly Support.TempFolder data = new();
    readonly Support.FreshStore store = new();

    public WinningWindowTests(VirtualDisplay display)
    {
        _ = display;
        PlatformPaths.RootOverride = data.Path;
    }

    public void Dispose()
    {
        PlatformPaths.RootOverride = null;
        store.Dispose();
        data.Dispose();
    }

    [WindowFact]
    public async Task The_winning_screen_flies_its_stars_in_the_window()
    {
        Directory.CreateDirectory(Folder);
        File.Delete(Path.Combine(Folder, Shot));
        Player? player = null;
        var runner = new RaylibRunner(new WindowSettings { RememberPlacement = false });
        await runner.Start(platform =>
        {
            GameHost.Start(platform);
            Platform.Assets.DefaultFont = Platform.Assets.Font(global::Quillmere.Art.ArtCatalog.DisplayFont);
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, LevelIndex - 1);
            LevelWonPersistence.SaveLevelToPlay(LevelIndex);
            StoredRecord.Write(CollectedStarPersistence.CollectedStarsKey, new CollectedStarData { CollectedStars = 12 });
            // Other tests may have left their own tables loaded; this picture shows the shipped texts.
            Engine.Localization.LocalizationSettings.Initialize(Path.Combine(Platform.Assets.Root, "i18n"), "en");
            GameStart.Prepare();
            SceneManager.Register(GameScene.Name, GameScene.Build);
            SceneManager.LoadScene(GameScene.Name);
            var driver = new Node("Window test player");
            SceneManager.DontDestroyOnLoad(driver);
            player = driver.AddComponent<Player>();
        }).WaitAsync(TimeSpan.FromMinutes(2));

        Assert.NotNull(player);
        Assert.True(player.Shown, "the winning screen did not open");
        Assert.True(File.Exists(Path.Combine(Folder, Shot)), $"no screenshot {Shot}");
    }

    [GeneratedRegex(@"\((\d+)->(\d+)\)")]
    private static partial Regex Step();

    sealed class Player : Component
    {
        public bool Shown;

        protected override void Start() => StartSequence(Play());

        IEnumerator Play()
        {
            yield return Wait.Seconds(1.5f);
            var board = SceneManager.FindObjectOfType<GameBoard>()!;
            foreach (Match step in Step().Matches(board.CurrentLevel!.steps))
            {
                board.GetGameBox(int.Parse(step.Groups[1].Value)).Tap();
                yield return Wait.Seconds(0.25f);
                board.GetGameBox(int.Parse(step.Groups[2].Value)).Tap();
                yield return Wait.Seconds(0.35f);
            }
            // One second to the screen, then the second of three stars is on its way.
            yield return Wait.Seconds(1.75f);
            Shown = SceneManager.FindObjectOfType<global::Quillmere.Classic.WinningCanvas>()?.IsShown == true;
            Platform.Window.SaveScreenshot(Path.Combine(Folder, Shot));
            yield return Wait.Seconds(0.3f);
            Platform.Window.RequestClose();
        }
    }
}
