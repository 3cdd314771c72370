using Quillmere.Engine.Hosting;
namespace Quillmere.Engine.Tests.Hosting;

public class FramePacerTests
{
    // What happened in the last frame at 10 s (the frame before it, at 9 s, had input), and how long until the next.
    [Theory]
    [InlineData(true, false, false, false, 1 / 60.0)]    // something changed on screen
    [InlineData(false, true, false, false, 1 / 60.0)]    // the player did something
    [InlineData(false, false, true, false, 1 / 60.0)]    // a tween is on its way, even if nothing changed yet
    [InlineData(false, false, false, false, 1 / 4.0)]    // a second of stillness: idle rate
    [InlineData(true, false, false, true, 1 / 2.0)]      // in the background, even motion is throttled
    public void The_next_frame_waits_by_what_the_last_one_saw(bool changed, bool input, bool moving, bool background, double wait)
    {
        var pacer = new FramePacer(0);
        pacer.FrameRan(9, changed: true, input: true, moving: false);
        pacer.FrameRan(10, changed, input, moving);

        Assert.Equal(10 + wait, pacer.NextFrameAt(10, background), 9);
    }

    [Fact]
    public void A_change_keeps_full_rate_until_the_screen_has_been_still_a_moment()
    {
        var pacer = new FramePacer(0);
        pacer.FrameRan(1, changed: true, input: false, moving: false);
        pacer.FrameRan(1.2, changed: false, input: false, moving: false);
        Assert.Equal(1.2 + 1 / 60.0, pacer.NextFrameAt(1.2, background: false), 9);

        pacer.FrameRan(1.6, changed: false, input: false, moving: false);
        Assert.Equal(1.6 + 1 / 4.0, pacer.NextFrameAt(1.6, background: false), 9);
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(7, false, true)]     // six seconds without input
    [InlineData(1, true, true)]      // the window is in the background
    public void Ambient_loops_hold_after_a_while_without_input_or_in_the_background(double now, bool background, bool holds)
    {
        var pacer = new FramePacer(0);
        // Motion without input does not count as the player being there.
        pacer.FrameRan(now, changed: true, input: false, moving: true);

        Assert.Equal(holds, pacer.HoldsAmbient(now, background));
    }
}
