/*
 * Checks that the tube-completed effect is playing one frame after it is parented to a tube, and
 * that it removes itself once its sparkles are over.
 */
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.Graphics;
using Quillmere.Shell;

namespace Quillmere.Tests.Shell;

[Collection(GameCollection.Name)]
public sealed class ScreenEffectsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheTubeCompletionPlaysAsItAppearsAndGoesOnceItsSparklesAreOut()
    {
        var tube = new Node("tube");
        var effect = ScreenEffects.TubeCompleted();
        effect.SetParent(tube);
        host.Step();
        var sparkles = effect.GetComponent<ParticleBurst>()!;
        Assert.True(sparkles.IsPlaying);
        Assert.True(effect.GetComponent<EffectPlayer>()!.IsPlaying);

        // The extra 0.1 seconds carries the clock past the burst's own lifetime, so the effect has
        // ended when the children are counted.
        host.AdvanceSeconds(sparkles.Lifetime + 0.1f);
        Assert.Empty(tube.Children);
    }
}
