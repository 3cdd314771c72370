using Quillmere.Engine;
using Quillmere.Engine.Backends.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Art;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Shell;

namespace Quillmere;

static class Program
{
    static int Main(string[] args)
    {
        // The game keeps a log in the state folder, so a player's report can come with it.
        Log.WriteToFile = true;
        string? screenshot = OptionValue(args, "--screenshot");
        var runner = new RaylibRunner(new WindowSettings
        {
            RememberPlacement = screenshot == null,
            IconPath = Path.Combine(AppContext.BaseDirectory, "assets", ArtCatalog.WindowIcon),
        });
        runner.Run(platform =>
        {
            GameHost.Start(platform);
            LoadDefaultFont();
            GameStart.Prepare();
            GameServices.Start();
            SceneManager.Register(ConsentScene.Name, ConsentScene.Build);
            SceneManager.Register(GameScene.Name, GameScene.Build);
            SceneManager.LoadScene(ConsentScene.Name);
            if (screenshot != null)
                ScreenshotAndQuit.Attach(screenshot);
        });
        return 0;
    }

    static void LoadDefaultFont()
    {
        try
        {
            Platform.Assets.DefaultFont = Platform.Assets.Font(ArtCatalog.DisplayFont);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Error($"No font for the labels: {e.Message}");
        }
    }

    static string? OptionValue(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
