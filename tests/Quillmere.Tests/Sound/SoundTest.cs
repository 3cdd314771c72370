using Quillmere.Engine.Backends.Headless;
using Quillmere.Sound;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Sound;

/// <summary>A fresh engine, store and recording audio device, with the run's sound pool forgotten.</summary>
public abstract class SoundTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly FreshStore store = new();
    protected readonly RecordingAudioDevice audio = new();

    public void Dispose()
    {
        audio.Dispose();
        store.Dispose();
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
