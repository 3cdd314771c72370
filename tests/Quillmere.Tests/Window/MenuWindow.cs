using Quillmere.Engine;
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Game;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>The game started in the real window the way a run starts, with a driver component kept across screens.</summary>
static class MenuWindow
{
    /// <summary>Runs the window until the driver made by <paramref name="attach"/> closes it, and returns the driver.</summary>
    public static async Task<T> Run<T>(Func<Node, T> attach, TimeSpan timeout) where T : Component
    {
        T? driver = null;
        // A portrait window, as a tall monitor's first window is: the pictures show the screens' column form.
        var runner = new RaylibRunner(new WindowSettings { Title = GameIdentity.Title, RememberPlacement = false, Size = (500, 900) });
        await runner.Start(platform =>
        {
            GameHost.Start(platform);
            // Other tests load small text tables of their own; the pictures must show the shipped ones.
            LocalizationSettings.Initialize(Platform.Assets.Resolve(GameLanguages.Folder), "en");
            GameStart.Prepare();
            Scenes.RegisterAll();
            Scenes.Start();
            var node = new Node("Window driver");
            SceneManager.DontDestroyOnLoad(node);
            driver = attach(node);
        }).WaitAsync(timeout);
        GameHost.Stop();
        return driver ?? throw new InvalidOperationException("The window closed before its driver was made");
    }
}
