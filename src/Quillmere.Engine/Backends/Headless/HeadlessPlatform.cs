namespace Quillmere.Engine.Backends.Headless;

/// <summary>No window, no sound: a sized window stand-in, a recording renderer, scripted input and a stand-in sound device.</summary>
public sealed class HeadlessPlatform(int width = 1080, int height = 1920) : IPlatform
{
    public HeadlessWindow Window { get; } = new(width, height);
    public RecordingGraphicsDevice Graphics { get; } = new();
    public ScriptedInputDevice Input { get; } = new();
    public StandInAudioDevice Audio { get; } = new();

    IWindow IPlatform.Window => Window;
    IGraphicsDevice IPlatform.Graphics => Graphics;
    IInputDevice IPlatform.Input => Input;
    IAudioDevice IPlatform.Audio => Audio;
}
