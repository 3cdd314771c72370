using Quillmere.Engine;
using Quillmere.Engine.Backends.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Shell;

namespace Quillmere;

static class Program
{
    const string SystemFont = "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf";

    static int Main(string[] args)
    {
        string? screenshot = OptionValue(args, "--screenshot");
        var runner = new RaylibRunner(new WindowSettings { RememberPlacement = screenshot == null });
        runner.Run(platform =>
        {
            GameHost.Start(platform);
            LoadDefaultFont();
            GameStart.Prepare();
            SceneManager.Register(GameScene.Name, GameScene.Build);
            SceneManager.LoadScene(GameScene.Name);
            if (screenshot != null)
                ScreenshotAndQuit.Attach(screenshot);
        });
        return 0;
    }

    static void LoadDefaultFont()
    {
        var shipped = Path.Combine(Platform.Assets.Root, "fonts");
        string? font = Directory.Exists(shipped) ? Directory.GetFiles(shipped, "*.ttf").Order().FirstOrDefault() : null;
        font ??= SystemFont;
        try
        {
            Platform.Assets.DefaultFont = Platform.Assets.Font(font);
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
