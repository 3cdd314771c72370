/*
 * Checks that a click is not lost when the pointer goes down and up within one frame, both for a
 * UI button and for a collider in the world. Each test builds its target, runs one frame, then
 * asks the host for the target's screen point and clicks there.
 */
using System.Numerics;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class OneFrameClickTests : IDisposable
{
    readonly HeadlessHost host = new();

    sealed class WorldClicks : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEvent e) => Clicks++;
    }

    public void Dispose() => host.Dispose();

    // A touchpad tap: the press and the release both arrive before one frame.
    [Fact]
    public void A_press_and_release_in_one_frame_click_a_button()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var node = new Node("Button", canvas);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
        node.AddComponent<UIImage>();
        int clicks = 0;
        node.AddComponent<Button>().Clicked += () => clicks++;
        host.Step();

        host.ClickInOneFrame(host.ScreenPointOf(node));
        Assert.Equal(1, clicks);
        // The release has to be handled as well as the click, or the button would stay pressed.
        Assert.False(node.GetComponent<Button>()!.IsPressed);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_click_a_world_collider()
    {
        new Node("Camera").AddComponent<Camera>();
        var tube = new Node("Tube");
        tube.AddComponent<BoxCollider2D>().Size = new Vector2(2, 4);
        var target = tube.AddComponent<WorldClicks>();
        host.Step();

        host.ClickInOneFrame(host.ScreenPointOf(tube));
        // The second click counts only if the first left nothing pressed, which the pointer count
        // of zero confirms.
        host.ClickInOneFrame(host.ScreenPointOf(tube));
        Assert.Equal(2, target.Clicks);
        Assert.Equal(0, GameHost.Pointers!.PointerCount);
    }
}
