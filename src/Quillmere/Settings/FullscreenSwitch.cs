using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Engine.Hosting;

namespace Quillmere.Settings;

/// <summary>A switch for fullscreen that also follows the window when the player uses the F11 key.</summary>
public sealed class FullscreenSwitch : Component
{
    public required Toggle toggle;

    protected override void Awake()
    {
        toggle.SetIsOnWithoutNotify(Platform.Window.IsFullscreen);
        toggle.ValueChanged += Apply;
    }

    protected override void Update()
    {
        if (toggle.IsOn != Platform.Window.IsFullscreen)
            toggle.SetIsOnWithoutNotify(Platform.Window.IsFullscreen);
    }

    static void Apply(bool fullscreen)
    {
        if (fullscreen != Platform.Window.IsFullscreen)
            Platform.Window.ToggleFullscreen();
    }
}
