using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Tests.Core;

/// <summary>
/// A frame benchmark reads where an opening frame's time went from the profile: work done in one part of the
/// frame must be counted to that part, and only that part, or the benchmark points at the wrong cost.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class FrameProfileTests : IDisposable
{
    // The frame thread's processor clock, moved on by hand by the work below.
    static double used;
    readonly HeadlessHost host = new();

    public FrameProfileTests()
    {
        used = 0;
        FrameProfile.Use(() => used, () => used * 2);
    }

    public void Dispose()
    {
        FrameProfile.Use(null, null);
        host.Dispose();
    }

    sealed class Costly : Component
    {
        public string When = "";
        public double Seconds;
        protected internal override void Awake() => Spend("awake");
        protected internal override void Start() => Spend("start");
        protected internal override void Update() => Spend("update");
        protected internal override void OnDestroy() => Spend("destroy");
        void Spend(string when) => used += when == When ? Seconds : 0;
    }

    [Theory]
    [InlineData("awake", FrameStep.ScreenBuild)]
    [InlineData("destroy", FrameStep.Destroys)]
    [InlineData("start", FrameStep.Starts)]
    [InlineData("update", FrameStep.Updates)]
    public void Work_done_while_a_screen_opens_is_counted_to_the_step_that_did_it(string when, FrameStep step)
    {
        SceneManager.Register("old", _ => new Node("old").AddComponent(new Costly { When = when == "destroy" ? when : "", Seconds = 0.25 }));
        SceneManager.Register("new", _ => new Node("new").AddComponent(new Costly { When = when == "destroy" ? "" : when, Seconds = 0.25 }));
        SceneManager.LoadScene("old");
        host.Step(2);

        // Asked for inside a frame, as a button does: the screen changes at that frame's end.
        MainThread.Post(() => SceneManager.LoadScene("new"));
        host.Step(when is "start" or "update" ? 2 : 1);

        for (int i = 0; i < FrameProfile.StepCount; i++)
            Assert.Equal((FrameStep)i == step ? 0.25 : 0, FrameProfile.ProcessorSeconds((FrameStep)i), 9);
        Assert.Equal(0.5, FrameProfile.ProcessSeconds, 9);
    }

    [Fact]
    public void A_frame_that_does_nothing_costly_shows_nothing_of_the_frame_before()
    {
        SceneManager.Register("busy", _ => new Node("busy").AddComponent(new Costly { When = "awake", Seconds = 1 }));
        MainThread.Post(() => SceneManager.LoadScene("busy"));
        host.Step();
        Assert.Equal(1, FrameProfile.ProcessorSeconds(FrameStep.ScreenBuild));

        host.Step();

        Assert.Equal(0, FrameProfile.ProcessorSeconds(FrameStep.ScreenBuild));
        Assert.Equal(0, FrameProfile.ProcessSeconds);
    }
}
