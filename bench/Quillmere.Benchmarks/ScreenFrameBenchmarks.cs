using BenchmarkDotNet.Attributes;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Shell;

namespace Quillmere.Benchmarks;

/// <summary>
/// Whole screens as a player leaves them on screen: every component, canvas, tween and draw of one headless
/// frame, once the screen has settled (the board landed, the menu faded in).
/// </summary>
[MemoryDiagnoser]
public class ScreenFrameBenchmarks
{
    HeadlessHost host = null!;
    string folder = "";

    [Params("game", "mainmenu", "level_selection")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Open()
    {
        Log.WriteToConsole = false;
        folder = Directory.CreateTempSubdirectory("quillmere-bench-").FullName;
        PlatformPaths.RootOverride = folder;
        host = new HeadlessHost();
        Persistence.Persistence.Init(new PrefsPersistence(new Engine.Storage.PreferenceStore(Path.Combine(folder, "store.json"))));
        GameStart.Prepare();
        Scenes.RegisterAll();
        SceneManager.LoadScene(Screen);
        host.AdvanceSeconds(5);
    }

    [GlobalCleanup]
    public void Close()
    {
        host.Dispose();
        PlatformPaths.RootOverride = null;
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SettledFrame() => host.Step();
}
