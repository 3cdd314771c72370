namespace Quillmere.Engine.Backends;

/// <summary>
/// What a backend gives the engine: a window (or none), drawing, input and sound. The raylib backend is the
/// real one; the headless backend runs the same frames with no window for tests and tools.
/// </summary>
public interface IPlatform
{
    IWindow Window { get; }
    IGraphicsDevice Graphics { get; }
    IInputDevice Input { get; }
    IAudioDevice Audio { get; }
}
