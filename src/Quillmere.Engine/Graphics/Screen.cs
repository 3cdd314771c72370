using Quillmere.Engine.Hosting;
namespace Quillmere.Engine.Graphics;

/// <summary>The drawable size of the window in pixels (the reference portrait size before a platform runs).</summary>
public static class Screen
{
    public const int FallbackWidth = 1080;
    public const int FallbackHeight = 1920;

    public static int Width => Platform.IsStarted ? Math.Max(1, Platform.Window.Width) : FallbackWidth;
    public static int Height => Platform.IsStarted ? Math.Max(1, Platform.Window.Height) : FallbackHeight;

    /// <summary>The safe area in pixels (x, y, width, height, y down): the whole window on the desktop.</summary>
    public static Rect SafeArea
    {
        get
        {
            if (!Platform.IsStarted)
                return new Rect(0, 0, Width, Height);
            var s = Platform.Window.SafeArea;
            return new Rect(s.X, s.Y, s.Z, s.W);
        }
    }
}
