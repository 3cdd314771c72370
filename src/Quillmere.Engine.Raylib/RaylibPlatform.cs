using System.Numerics;

namespace Quillmere.Engine.Backends.Raylib;

/// <summary>The window, drawing, input and sound of the desktop. Made by <see cref="RaylibRunner"/> on its window thread.</summary>
public sealed class RaylibPlatform : IPlatform
{
    readonly RaylibGraphicsDevice graphics;
    readonly RenderList emptyFrame = new();

    RaylibPlatform(RaylibWindow window, IAudioDevice audio)
    {
        Window = window;
        graphics = new RaylibGraphicsDevice(window);
        Audio = audio;
    }

    public RaylibWindow Window { get; }
    public IGraphicsDevice Graphics => graphics;
    public IInputDevice Input { get; } = new RaylibInputDevice();
    public IAudioDevice Audio { get; }

    IWindow IPlatform.Window => Window;

    internal static RaylibPlatform Open(WindowSettings settings)
    {
        var window = new RaylibWindow(settings);
        window.Open();
        return new RaylibPlatform(window, RaylibAudioDevice.Open());
    }

    /// <summary>A frame in which nothing was submitted is still shown, or the window would stop answering.</summary>
    internal void PresentIfIdle()
    {
        if (!graphics.Presented)
            graphics.Submit(emptyFrame, new Vector4(0, 0, 0, 1));
        graphics.Presented = false;
    }

    internal void Close()
    {
        graphics.Unload();
        if (Audio is RaylibAudioDevice device)
            device.Close();
        Window.Close();
    }
}
