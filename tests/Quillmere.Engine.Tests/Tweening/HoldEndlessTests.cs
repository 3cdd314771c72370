/*
 * Checks Tweens.HoldEndless, which freezes tweens that loop forever, and Tweens.FiniteAdvanced,
 * which reports how many tweens with an end moved in the latest update.
 */
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Tweening;

public class HoldEndlessTests : TweenTestBase
{
    [Fact]
    public void Held_endless_loops_stay_put_while_tweens_with_an_end_play_on()
    {
        var ambient = new Probe();
        var flight = new Probe();
        Fade(ambient, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        Fade(flight, 1f, 1f);
        try
        {
            Run(0.25f);
            Tweens.HoldEndless = true;
            float heldAt = ambient.Value;
            Run(0.5f);

            Assert.Equal(heldAt, ambient.Value);
            Assert.Equal(0.75f, flight.Value);
            Assert.Equal(1, Tweens.FiniteAdvanced);

            // Nothing is caught up on release: ambient goes on from 0.25 and reaches 0.5.
            Tweens.HoldEndless = false;
            Run(0.25f);
            Assert.Equal(0.5f, ambient.Value);
        }
        finally
        {
            // The flag is static, so a failed assertion must not leave it set for later tests.
            Tweens.HoldEndless = false;
        }
    }

    [Fact]
    public void Only_tweens_with_an_end_count_as_something_on_its_way()
    {
        Fade(new Probe(), 1f, 1f).SetLoops(-1);
        Run(0.25f);
        Assert.Equal(0, Tweens.FiniteAdvanced);

        Fade(new Probe(), 1f, 0.25f);
        Run(0.25f);
        // The 0.25 s fade finishes in this very frame and still counts; a frame later the count is
        // 0.
        Assert.Equal(1, Tweens.FiniteAdvanced);
        Run(0.25f);
        Assert.Equal(0, Tweens.FiniteAdvanced);
    }
}
