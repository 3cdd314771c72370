using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Hosting;

/// <summary>After drawing, once a second: lets the asset store go of the pictures no screen has drawn for a while.</summary>
internal sealed class IdlePictureStage(AssetStore store) : IFrameStage
{
    const double EverySeconds = 1;
    double due;

    public FramePhase Phase => FramePhase.Render;

    public void Run()
    {
        double now = Time.RealtimeSinceStartup;
        if (now < due)
            return;
        due = now + EverySeconds;
        store.ReleaseIdlePictures();
    }
}
