/*
 * Sends simulated taps, drags, mouse moves and keys through the headless host and checks which
 * component receives them. WorldTarget puts a tappable collider in view of a camera, and
 * FullScreenCover lays a clear image over the screen; tests combine them to see whether the UI or
 * the world gets the pointer. Small probe components record what their handlers saw, and the tests
 * read those fields once the host has run.
 */
using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class PointerRoutingTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>Counts pointer events the way a tap target keeps its pressed-pointer count.</summary>
    sealed class Tappable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public int Clicks;
        public int PressedPointers;
        public readonly List<int> CountsSeen = [];

        public void OnPointerDown(PointerEvent e)
        {
            PressedPointers++;
            CountsSeen.Add(e.PointerCount);
        }

        public void OnPointerUp(PointerEvent e) => PressedPointers--;

        public void OnPointerClick(PointerEvent e)
        {
            // The up event arrives before the click, so after a lone tap the count is back at 0
            // and the click counts. With another finger still down it is 1, and the click is
            // ignored.
            if (PressedPointers == 0)
                Clicks++;
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The collider spans 2 by 4 units around the origin, so a tap at (0, 0) hits it, while one at
    /// (3, 0) misses its edge at x = 1.
    /// </summary>
    static Tappable WorldTarget()
    {
        new Node("Camera").AddComponent<Camera>();
        var node = new Node("Tube");
        node.AddComponent<BoxCollider2D>().Size = new Vector2(2, 4);
        return node.AddComponent<Tappable>();
    }

    static (Node Canvas, Node Cover) FullScreenCover()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var cover = new Node("Cover", canvas);
        RectTransform.Of(cover).Stretch();
        // Wholly transparent, yet it still takes the tap: a clear colour does not let pointers
        // through.
        cover.AddComponent<UIImage>().Color = Color.Clear;
        return (canvas, cover);
    }

    [Fact]
    public void Ui_in_front_takes_the_tap_and_the_world_gets_it_once_the_ui_is_gone()
    {
        var tube = WorldTarget();
        var (_, cover) = FullScreenCover();
        host.Step();

        host.TapWorld(Vector2.Zero);
        Assert.Equal(0, tube.Clicks);

        cover.SetActive(false);
        host.TapWorld(Vector2.Zero);
        host.TapWorld(new Vector2(3, 0)); // beside the collider
        Assert.Equal(1, tube.Clicks);
    }

    /// <summary>
    /// Either switch is enough by itself to let the tap through, so each case turns off just one.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_group_that_is_not_interactable_or_does_not_block_lets_pointers_through(bool interactable, bool blocks)
    {
        var tube = WorldTarget();
        var (canvas, cover) = FullScreenCover();
        var group = canvas.AddComponent<CanvasGroup>();
        group.Interactable = interactable;
        group.BlocksRaycasts = blocks;
        var button = cover.AddComponent<Button>();
        int buttonClicks = 0;
        button.Clicked += () => buttonClicks++;
        host.Step();

        host.TapNode(cover);

        Assert.Equal(0, buttonClicks);
        Assert.Equal(1, tube.Clicks);
    }

    [Fact]
    public void Handlers_see_how_many_pointers_are_down_and_a_second_finger_blocks_the_click()
    {
        var tube = WorldTarget();
        host.Step();
        var centre = host.ScreenPointOf(tube.Node);

        host.PressPointer(centre, pointerId: 1);
        host.PressPointer(centre + new Vector2(5, 0), pointerId: 2);
        // Lifting finger 1 leaves one pressed, so its click is ignored; lifting finger 2 brings
        // the count to 0 and that click is the one counted.
        host.ReleasePointer(1);
        Assert.Equal([1, 2], tube.CountsSeen);
        Assert.Equal(0, tube.Clicks);

        host.ReleasePointer(2);
        Assert.Equal(1, tube.Clicks);
        Assert.Equal(0, GameHost.Pointers!.PointerCount);
    }

    [Fact]
    public void A_drag_is_not_a_click()
    {
        var tube = WorldTarget();
        tube.Node.AddComponent<DragProbe>();
        host.Step();
        var centre = host.ScreenPointOf(tube.Node);

        host.Drag(centre, centre + new Vector2(0, 100));

        Assert.Equal(0, tube.Clicks);
        // Zero clicks would also result from a drag that missed the tube, so the probe has to show
        // that the movement arrived.
        Assert.True(tube.Node.GetRequiredComponent<DragProbe>().Dragged > 0);
    }

    sealed class DragProbe : Component, IDragHandler
    {
        public float Dragged;
        /// <summary>
        /// Adds lengths, not vectors, so moving back and forth does not cancel out.
        /// </summary>
        public void OnDrag(PointerEvent e) => Dragged += e.Delta.Length();
    }

    [Fact]
    public void The_mouse_over_an_interactable_button_shows_the_hand()
    {
        var (_, cover) = FullScreenCover();
        var button = cover.AddComponent<Button>();
        host.Platform.Input.Move(0, new Vector2(500, 500));
        host.Step(2);
        Assert.Equal(CursorShape.Hand, host.Platform.Window.Cursor);

        button.Interactable = false;
        // The mouse stays where it is: the cursor follows the button's state on the next frame
        // without a new move.
        host.Step();
        Assert.Equal(CursorShape.Default, host.Platform.Window.Cursor);
    }

    sealed class KeyProbe : Component
    {
        public bool Back, SaveShortcut, PlainS;

        protected internal override void Update()
        {
            // Each flag is kept with |=, so a key seen in one frame is still recorded after later
            // frames in which it is no longer pressed.
            Back |= Keyboard.BackPressed;
            SaveShortcut |= Keyboard.WasPressed(Key.S, KeyModifiers.Control);
            PlainS |= Keyboard.WasPressed(Key.S, KeyModifiers.None);
        }
    }

    [Fact]
    public void Back_and_shortcuts_reach_the_frame_that_sees_them()
    {
        var probe = new Node("Keys").AddComponent<KeyProbe>();
        host.PressBack();
        host.PressKey(Key.S, KeyModifiers.Control);
        Assert.True(probe.Back);
        Assert.True(probe.SaveShortcut);
        // Modifiers must match exactly: S with Control held does not count as S alone.
        Assert.False(probe.PlainS);
    }
}
