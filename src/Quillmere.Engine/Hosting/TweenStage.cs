using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Hosting;

/// <summary>Advances the tweens each frame, after Update and the timed sequences.</summary>
public sealed class TweenStage : IFrameStage
{
    public FramePhase Phase => FramePhase.Animate;

    public void Run() => Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
}
