using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

/// <summary>A headless 1080x1920 window with one canvas (one canvas unit a pixel).</summary>
public abstract class CanvasTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly Node canvas = new("Canvas");

    protected CanvasTest() => canvas.AddComponent<Canvas>();

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
