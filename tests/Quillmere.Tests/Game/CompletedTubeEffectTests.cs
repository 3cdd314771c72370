/*
 * Puts the completed-tube effect under a bare tube node and checks that its particles play after
 * one frame and that it is gone a second later.
 */
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Game.Board;

namespace Quillmere.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class CompletedTubeEffectTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_completed_tube_sparkles_as_it_appears_and_the_effect_goes_once_its_flash_is_out()
    {
        var tube = new Node("tube");
        var effect = CompletedTubeEffect.Create();
        effect.SetParent(tube);
        host.Step();
        Assert.True(effect.GetComponent<ParticleBurst>()!.IsPlaying);

        host.AdvanceSeconds(1f);
        // Nothing here destroys the effect, so an empty tube shows that it removed itself.
        Assert.Empty(tube.Children);
    }
}
