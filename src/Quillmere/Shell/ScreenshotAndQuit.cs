using Quillmere.Engine;
using Quillmere.Engine.Core;

namespace Quillmere.Shell;

/// <summary>For "--screenshot &lt;path&gt;": lets the screen settle, saves one picture of the window, then closes it.</summary>
sealed class ScreenshotAndQuit : Component
{
    const int SettleFrames = 120;

    string path = "";
    int frames;

    public static void Attach(string path)
    {
        var node = new Node("Screenshot");
        SceneManager.DontDestroyOnLoad(node);
        node.AddComponent<ScreenshotAndQuit>().path = path;
    }

    protected override void Update()
    {
        frames++;
        if (frames == SettleFrames)
            Platform.Window.SaveScreenshot(path);
        else if (frames == SettleFrames + 3)
            Platform.Window.RequestClose();
    }
}
