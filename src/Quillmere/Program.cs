using System.Globalization;
using System.Runtime.InteropServices;
using Quillmere.Engine;
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Art;
using Quillmere.Game;
using Quillmere.Shell;
using Quillmere.UiKit;
using Quillmere.Engine.Hosting;
using Quillmere.Settings;

namespace Quillmere;

static class Program
{
    static int Main(string[] args)
    {
        if (args.Contains("--version"))
        {
            Console.WriteLine(GameVersion.TitleLine);
            return 0;
        }
        try
        {
            return Run(args);
        }
        catch (Exception e)
        {
            // Whatever stopped the game is told in the window and the log, never as a crash the next start repeats.
            Log.Error($"The game stopped: {e}");
            ShowInstallError();
            return 1;
        }
    }

    /// <summary>The error screen in a window of its own, after the game's window has closed.</summary>
    static void ShowInstallError()
    {
        try
        {
            new RaylibRunner(new WindowSettings { Title = GameIdentity.Title, RememberPlacement = false }).Run(platform =>
            {
                GameHost.Start(platform);
                GameLanguages.Load();
                SceneManager.Register(InstallErrorScene.Name, InstallErrorScene.Build);
                SceneManager.LoadScene(InstallErrorScene.Name);
            });
        }
        catch (Exception e)
        {
            Log.Error($"The error screen could not be shown either: {e}");
        }
    }

    static int Run(string[] args)
    {
        PlatformPaths.Identity = GameIdentity.Names;
        // The daily reminder reaches the desktop only from the game itself, never from the tests.
        Quillmere.Services.Notifications.Notifier.Current = Quillmere.Services.Notifications.TimedNotifier.ForThisDesktop(GameIdentity.Title);
        string? screenshot = OptionValue(args, "--screenshot");
        string? bench = OptionValue(args, "--bench-frames");
        if (bench != null && !BenchScreens.Names.Contains(bench))
        {
            Console.Error.WriteLine($"--bench-frames takes one of {string.Join(", ", BenchScreens.Names)}, then the settled seconds to measure (30 unless given)");
            return 2;
        }
        if (bench != null)
            // A benchmark plays on a throw-away store, never the player's.
            PlatformPaths.RootOverride = Directory.CreateTempSubdirectory("quillmere-bench-").FullName;
        else
            // The game keeps a log in the state folder, so a player's report can come with it.
            Log.WriteToFile = true;
        // First in every log: what ran and where, so a report can be matched to its build.
        Log.Info($"{GameVersion.TitleLine} on {RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier})");
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        // One running copy per data folder, settled before any record is read.
        using var running = DataFolderLock.Take(PlatformPaths.DataFolder);
        if (running.HeldByAnotherCopy)
            return AlreadyRunning.Tell(PlatformPaths.DataFolder, assets);
        // The store's key derivation and the label font's glyphs are worked out while the window opens.
        Quillmere.Persistence.Persistence.OpenEarly();
        var runner = new RaylibRunner(new WindowSettings
        {
            Title = GameIdentity.Title,
            RememberPlacement = screenshot == null && bench == null,
            IconPath = Path.Combine(assets, ArtCatalog.WindowIcon),
            EarlyFonts = [Path.Combine(assets, ArtCatalog.DisplayFont)],
            RowMinWidth = ScreenLayout.RowMinWindowWidth,
            ColumnMinHeight = ScreenLayout.ColumnMinWindowHeight,
        })
        {
            FrameTimes = bench != null ? FrameBench.Record : null,
        };
        runner.Run(platform =>
        {
            GameHost.Start(platform);
            GameStart.Prepare();
            Scenes.RegisterAll();
            if (bench != null)
                FrameBench.Open(bench, BenchSeconds(args));
            else
                Scenes.Start();
            if (screenshot != null)
                ScreenshotAndQuit.Attach(screenshot);
        });
        if (bench != null)
            Directory.Delete(PlatformPaths.RootOverride!, recursive: true);
        return 0;
    }

    static double BenchSeconds(string[] args)
    {
        int at = Array.IndexOf(args, "--bench-frames");
        return at + 2 < args.Length && double.TryParse(args[at + 2], CultureInfo.InvariantCulture, out double seconds) ? seconds : 30;
    }

    static string? OptionValue(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
