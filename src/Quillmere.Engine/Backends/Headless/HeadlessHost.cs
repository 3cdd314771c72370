using System.Numerics;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Backends.Headless;

/// <summary>
/// Runs the engine's frames with no window: a fixed step, a clock that moves only with the frames, scripted
/// pointers and keys, and the last drawn frame to inspect. Tests and tools drive screens through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(float frameSeconds = 1f / 60f, int width = 1080, int height = 1920, string? assetsFolder = null)
    {
        FrameSeconds = frameSeconds;
        EngineLoop.Reset();
        Time.Clock = Clock;
        Platform = new HeadlessPlatform(width, height);
        AudioSystem.Device = Platform.Audio;
        GameHost.Start(Platform, assetsFolder);
    }

    public ManualClock Clock { get; } = new();

    public HeadlessPlatform Platform { get; }

    public float FrameSeconds { get; }

    /// <summary>What the latest frame drew, in order.</summary>
    public RenderList LastFrame => Platform.Graphics.LastFrame;

    /// <summary>Runs whole frames, the clock moving one step before each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            EngineLoop.RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs as many frames as cover the given seconds.</summary>
    public void AdvanceSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    /// <summary>Runs frames until the condition holds; false when it still did not after the given seconds.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    // ---- Scripted input: each action runs the frames it takes ------------------------------------

    /// <summary>Presses a pointer at a window pixel and runs the frame that sees it.</summary>
    public void PressPointer(Vector2 screen, int pointerId = 0)
    {
        Platform.Input.Press(pointerId, screen);
        Step();
    }

    /// <summary>Lifts a pointer where it is and runs the frame that sees it.</summary>
    public void ReleasePointer(int pointerId = 0)
    {
        Platform.Input.Release(pointerId);
        Step();
    }

    /// <summary>A press and a release at a window pixel, one frame each.</summary>
    public void TapScreen(Vector2 screen, int pointerId = 0)
    {
        PressPointer(screen, pointerId);
        ReleasePointer(pointerId);
    }

    /// <summary>A press and its release that both land before the same frame (a touchpad tap), then that frame.</summary>
    public void ClickInOneFrame(Vector2 screen, int pointerId = 0)
    {
        Platform.Input.Press(pointerId, screen);
        Platform.Input.Release(pointerId);
        Step();
    }

    /// <summary>Taps the window pixel where the main camera shows a world point.</summary>
    public void TapWorld(Vector2 world) => TapScreen(MainCamera.WorldToScreen(world));

    /// <summary>Taps the middle of a node: its UI rectangle, else its collider, else its position.</summary>
    public void TapNode(Node node, int pointerId = 0) => TapScreen(ScreenPointOf(node), pointerId);

    /// <summary>Presses at one window pixel, moves to another over the given frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int pointerId = 0)
    {
        PressPointer(from, pointerId);
        for (int i = 1; i <= frames; i++)
        {
            Platform.Input.Move(pointerId, Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        ReleasePointer(pointerId);
    }

    /// <summary>Turns the mouse wheel over a window pixel.</summary>
    public void Scroll(Vector2 screen, float notches)
    {
        Platform.Input.Scroll(screen, notches);
        Step();
    }

    public void PressBack()
    {
        Platform.Input.PressBack();
        Step();
    }

    /// <summary>Presses a gamepad button for one frame; the pad must be connected.</summary>
    public void PressPad(PadButton button)
    {
        Platform.Input.PressPad(button);
        Step();
    }

    /// <summary>Plugs a gamepad in (a name) or pulls it out (null), seen from the next frame.</summary>
    public void ConnectPad(string? name)
    {
        Platform.Input.ConnectPad(name);
        Step();
    }

    /// <summary>Presses a key (with modifiers held for that frame).</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Hold(modifiers, true);
        Platform.Input.PressKey(key);
        Step();
        Hold(modifiers, false);
    }

    void Hold(KeyModifiers modifiers, bool held)
    {
        if (modifiers.HasFlag(KeyModifiers.Control))
            Platform.Input.HoldKey(Key.LeftControl, held);
        if (modifiers.HasFlag(KeyModifiers.Shift))
            Platform.Input.HoldKey(Key.LeftShift, held);
        if (modifiers.HasFlag(KeyModifiers.Alt))
            Platform.Input.HoldKey(Key.LeftAlt, held);
    }

    /// <summary>Resizes the window; the next frame lays out and draws at the new size.</summary>
    public void Resize(int width, int height) => Platform.Window.Resize(width, height);

    /// <summary>The window pixel at the middle of a node, as a tap would hit it.</summary>
    public Vector2 ScreenPointOf(Node node)
    {
        if (node.GetComponent<RectTransform>() is { } rect && node.GetComponentInParent<Canvas>() != null)
        {
            Canvas.ForceUpdateCanvases();
            return rect.ScreenCenter;
        }
        var world = node.GetComponent<BoxCollider2D>() is { } box ? box.WorldCenter : new Vector2(node.Position.X, node.Position.Y);
        return MainCamera.WorldToScreen(world);
    }

    static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("No camera is enabled to see the world through");

    public void Dispose()
    {
        GameHost.Stop();
        EngineLoop.Reset();
        AudioSystem.Reset();
        Time.Clock = new StopwatchClock();
    }
}
