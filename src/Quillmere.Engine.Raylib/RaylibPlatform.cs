using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>The window, drawing, input and sound of the desktop. Made by <see cref="RaylibRunner"/> on its window thread.</summary>
public sealed class RaylibPlatform : IPlatform
{
    readonly RaylibGraphicsDevice graphics;
    readonly RaylibInputDevice input = new();

    RaylibPlatform(RaylibWindow window, IAudioDevice audio)
    {
        Window = window;
        graphics = new RaylibGraphicsDevice(window);
        Audio = audio;
    }

    public RaylibWindow Window { get; }
    public IGraphicsDevice Graphics => graphics;
    public IInputDevice Input => input;
    public IAudioDevice Audio { get; }

    IWindow IPlatform.Window => Window;

    internal static RaylibPlatform Open(WindowSettings settings)
    {
        PictureMemory.ReturnFreedPictures();
        foreach (string font in settings.EarlyFonts)
            RaylibGraphicsDevice.RasteriseEarly(font);
        var window = new RaylibWindow(settings);
        window.Open();
        return new RaylibPlatform(window, RaylibAudioDevice.Open());
    }

    /// <summary>Whether the frame just run drew anything new; the answer is given once.</summary>
    internal bool TakeDrawn()
    {
        bool drawn = graphics.Presented;
        graphics.Presented = false;
        return drawn;
    }

    /// <summary>After a poll: whether the player did anything or the window changed, so a frame should run now.</summary>
    internal bool InputArrived()
    {
        bool windowChanged = Window.ChangedSinceFrame();
        if (windowChanged)
            graphics.RedrawNext();
        return input.ChangedSincePoll() | windowChanged;
    }

    internal void Close()
    {
        graphics.Unload();
        if (Audio is RaylibAudioDevice device)
            device.Close();
        Window.Close();
    }
}
