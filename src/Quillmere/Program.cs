using Quillmere.Engine;
using Quillmere.Engine.Backends.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Art;
using Quillmere.Game;
using Quillmere.Shell;

namespace Quillmere;

static class Program
{
    static int Main(string[] args)
    {
        PlatformPaths.Identity = GameIdentity.Names;
        // The game keeps a log in the state folder, so a player's report can come with it.
        Log.WriteToFile = true;
        // The daily reminder reaches the desktop only from the game itself, never from the tests.
        Quillmere.Services.Notifications.Notifier.Current = Quillmere.Services.Notifications.TimedNotifier.ForThisDesktop(GameIdentity.Title);
        string? screenshot = OptionValue(args, "--screenshot");
        var runner = new RaylibRunner(new WindowSettings
        {
            Title = GameIdentity.Title,
            RememberPlacement = screenshot == null,
            IconPath = Path.Combine(AppContext.BaseDirectory, "assets", ArtCatalog.WindowIcon),
        });
        runner.Run(platform =>
        {
            GameHost.Start(platform);
            GameStart.Prepare();
            Scenes.RegisterAll();
            Scenes.Start();
            if (screenshot != null)
                ScreenshotAndQuit.Attach(screenshot);
        });
        return 0;
    }

    static string? OptionValue(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
