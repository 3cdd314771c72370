using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;

namespace Quillmere.Shell;

/// <summary>For "--screenshot &lt;path&gt;": lets the screen settle, saves one picture of the window, then closes it.</summary>
sealed class ScreenshotAndQuit : Component
{
    // Timed, not counted in frames: a still screen runs only a few frames a second.
    const double SettleSeconds = 2.5;
    const int FramesToSave = 3;

    string path = "";
    double attached;
    int framesSinceShot = -1;

    public static void Attach(string path)
    {
        var node = new Node("Screenshot");
        SceneManager.DontDestroyOnLoad(node);
        var shot = node.AddComponent<ScreenshotAndQuit>();
        shot.path = path;
        shot.attached = Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        if (framesSinceShot < 0 && Time.RealtimeSinceStartup - attached >= SettleSeconds)
        {
            Platform.Window.SaveScreenshot(path);
            framesSinceShot = 0;
        }
        else if (framesSinceShot >= 0 && ++framesSinceShot == FramesToSave)
            Platform.Window.RequestClose();
    }
}
