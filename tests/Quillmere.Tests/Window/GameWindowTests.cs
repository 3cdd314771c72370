using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Backends.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Window;

/// <summary>Plays a classic level in the real window and keeps pictures of its start, a lift, a flight and the win.</summary>
[Collection(GameCollection.Name)]
public sealed class GameWindowTests : IDisposable, IClassFixture<VirtualDisplay>
{
    const int LevelIndex = 41;
    static readonly string Folder = Path.Combine(RepositoryRoot.Path, "artifacts", "screenshots");
    static readonly string[] Shots = ["game-start.png", "game-lifted.png", "game-flight.png", "game-resolved.png"];

    // The game keeps its files in a folder of its own and starts from a new installation's records.
    readonly Support.TempFolder data = new();
    readonly Support.FreshStore store = new();

    public GameWindowTests(VirtualDisplay display)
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
    public async Task A_level_is_played_to_its_end_in_the_window()
    {
        Directory.CreateDirectory(Folder);
        foreach (var shot in Shots)
            File.Delete(Path.Combine(Folder, shot));
        Player? player = null;
        var runner = new RaylibRunner(new WindowSettings { RememberPlacement = false });
        await runner.Start(platform =>
        {
            GameHost.Start(platform);
            Platform.Assets.DefaultFont = Platform.Assets.Font(global::Quillmere.Art.ArtCatalog.DisplayFont);
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, LevelIndex);
            LevelWonPersistence.SaveLevelToPlay(LevelIndex);
            GameStart.Prepare();
            SceneManager.Register(GameScene.Name, GameScene.Build);
            SceneManager.LoadScene(GameScene.Name);
            var driver = new Node("Window test player");
            SceneManager.DontDestroyOnLoad(driver);
            player = driver.AddComponent<Player>();
        }).WaitAsync(TimeSpan.FromMinutes(2));

        Assert.NotNull(player);
        Assert.True(player.Resolved, "the level was not resolved by its taps");
        Assert.Equal(1, player.Wins);
        foreach (var shot in Shots)
            Assert.True(File.Exists(Path.Combine(Folder, shot)), $"no screenshot {shot}");
    }

    /// <summary>Taps the level's solution through the tubes' tap path, saving a picture at each stage.</summary>
    sealed class Player : Component
    {
        public bool Resolved;
        public int Wins;

        protected override void Start() => StartSequence(Play());

        IEnumerator Play()
        {
            yield return Wait.Seconds(1.8f);
            var board = SceneManager.FindObjectOfType<GameBoard>()!;
            var flow = SceneManager.FindObjectOfType<ClassicLevelPlayer>()!;
            var route = new SolveSortPuzzle2().Solve(board.Board!.Clone(), 1000)!.Moves;
            Shot(0);
            yield return Wait.Seconds(0.3f);
            for (int i = 0; i < route.Count; i++)
            {
                board.GetGameBox(route[i].From).Tap();
                yield return Wait.Seconds(0.45f);
                if (i == 0)
                {
                    Shot(1);
                    yield return Wait.Seconds(0.1f);
                }
                board.GetGameBox(route[i].To).Tap();
                bool last = i == route.Count - 1;
                if (last)
                {
                    Resolved = board.Resolved;
                    Wins = flow.LevelIndex == LevelIndex && board.Resolved ? 1 : 0;
                }
                yield return Wait.Seconds(i == 0 ? 0.14f : last ? 0.5f : 0.35f);
                if (i == 0)
                {
                    Shot(2);
                    yield return Wait.Seconds(0.6f);
                }
            }
            Shot(3);
            yield return Wait.Seconds(0.3f);
            Platform.Window.RequestClose();
        }

        static void Shot(int index) => Platform.Window.SaveScreenshot(Path.Combine(Folder, Shots[index]));
    }
}
