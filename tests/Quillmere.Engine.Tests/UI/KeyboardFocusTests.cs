/*
 * Plays key presses against small screens of buttons and checks which control holds the focus,
 * what gets pressed and whether the ring is drawn. Most tests start from Screen(), which lays out
 * three buttons and an overlay that stays inactive until a test opens it. Every button and the
 * overlay's back handler write to the shared pressed list, so its order tells who received each
 * key. Opening or closing the overlay needs a host.Step() before the focus is read.
 */
using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class KeyboardFocusTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> pressed = [];

    public void Dispose() => host.Dispose();

    Button Add(Node parent, string name, Vector2 at)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), at, new Vector2(200, 120));
        node.AddComponent<UIImage>();
        var button = node.AddComponent<Button>();
        button.Clicked += () => pressed.Add(name);
        return button;
    }

    /// <summary>A screen of three buttons in two rows (built out of reading order) and a hidden overlay of two.</summary>
    (Node Overlay, ModalLayer Layer) Screen()
    {
        // Canvas offsets grow upwards, so y 500 is the top row. Bottom is created first so that an
        // order taken from creation would give the wrong answer.
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        Add(canvas, "Bottom", new Vector2(0, -500));
        Add(canvas, "TopRight", new Vector2(300, 500));
        Add(canvas, "TopLeft", new Vector2(-300, 500));
        var overlay = new Node("Overlay");
        overlay.AddComponent<Canvas>().SortingOrder = 10;
        var layer = overlay.AddComponent<ModalLayer>();
        Add(overlay, "Yes", new Vector2(-250, 0));
        var no = Add(overlay, "No", new Vector2(250, 0));
        layer.BackPressed += () => pressed.Add("overlay back");
        // The second button is chosen on purpose: focus landing on No proves that FirstFocus is
        // used and not simply the first control of the layer.
        layer.FirstFocus = no;
        overlay.SetActive(false);
        host.Step();
        return (overlay, layer);
    }

    /// <summary>
    /// Null when nothing has the focus.
    /// </summary>
    string? FocusedName => KeyboardFocus.Focused?.Node.Name;

    /// <summary>
    /// With nothing focused the first Tab or arrow enters at TopLeft. A fourth Tab wraps round the
    /// three buttons, and Up from the top row stays where it is.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Tab }, "TopLeft")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab }, "Bottom")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "TopLeft")]
    [InlineData(new[] { Key.Down }, "TopLeft")]
    [InlineData(new[] { Key.Down, Key.Right }, "TopRight")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Down }, "Bottom")]
    [InlineData(new[] { Key.Down, Key.Up }, "TopLeft")]
    public void Tab_goes_in_reading_order_and_arrows_go_to_the_nearest_control_that_way(Key[] keys, string expected)
    {
        Screen();
        foreach (var key in keys)
            host.PressKey(key);
        Assert.Equal(expected, FocusedName);
    }

    /// <summary>
    /// Row 6 starts 50 + 6 * 300 = 1850 below the content's top and ends at 1970. Its end meets the
    /// bottom of a view 400 high at 1970 - 400 = 1570, short of the 1600 the list could scroll, so
    /// stopping at the end of the list would not pass.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)] // the first row shows already: nothing moves
    [InlineData(7, 1570f)] // the last row is below the view: the list scrolls just far enough to show it
    public void The_ring_brings_a_control_scrolled_away_into_sight(int tabs, float expectedOffset)
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var viewport = new Node("List", canvas);
        RectTransform.Of(viewport).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        var content = new Node("Content", viewport);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = RectTransform.Of(content).Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 2000));
        for (int row = 0; row < 7; row++)
        {
            var node = new Node($"Row {row}", content);
            RectTransform.Of(node).Place(new Vector2(0.5f, 1), new Vector2(0, -50 - 300 * row), new Vector2(200, 120));
            node.AddComponent<UIImage>();
            node.AddComponent<Button>();
        }
        host.Step();

        for (int i = 0; i < tabs; i++)
            host.PressKey(Key.Tab);
        host.Step();

        // The first Tab lands on row 0, so the count of tabs is one more than the row.
        Assert.Equal($"Row {tabs - 1}", FocusedName);
        Assert.Equal(expectedOffset, scroll.Offset, 1);
        var view = RectTransform.Of(viewport).ScreenBounds;
        // These are the bounds of the focused control itself; both its top and bottom must lie
        // inside the view.
        var ring = KeyboardFocus.Focused!.RectTransform.ScreenBounds;
        Assert.InRange(ring.Y, view.Y, view.YMax);
        Assert.InRange(ring.YMax, view.Y, view.YMax);
    }

    [Fact]
    public void Shift_tab_goes_back_and_enter_or_space_press_the_focused_control()
    {
        Screen();
        // Going backwards with nothing focused starts from the last control in reading order.
        host.PressKey(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("Bottom", FocusedName);
        host.PressKey(Key.Enter);
        host.PressKey(Key.Tab, KeyModifiers.Shift);
        host.PressKey(Key.Space);
        Assert.Equal(["Bottom", "TopRight"], pressed);
    }

    [Fact]
    public void An_open_overlay_keeps_the_focus_and_takes_the_back_key_before_the_screen()
    {
        var (overlay, _) = Screen();
        // Stands for a screen that polls the back key each update, to show whether the overlay
        // used the key up first.
        var screenBack = new Node("Screen Back").AddComponent<BackKeyWatcher>();
        host.PressKey(Key.Tab);
        overlay.SetActive(true);
        host.Step();
        Assert.Equal("No", FocusedName);
        // From No the two tabs go to Yes and back to No, never to the buttons of the screen below.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Equal("No", FocusedName);

        host.PressBack();
        Assert.Equal(["overlay back"], pressed);
        Assert.Equal(0, screenBack.Seen);

        overlay.SetActive(false);
        host.Step();
        // Closing the overlay clears the focus; it does not return to TopLeft, which had it
        // before.
        Assert.Null(KeyboardFocus.Focused);
        host.PressBack();
        Assert.Equal(1, screenBack.Seen);
    }

    [Fact]
    public void Enter_on_a_fresh_overlay_presses_its_main_action_even_after_the_mouse_was_used()
    {
        var (overlay, _) = Screen();
        // Moving the mouse puts the keyboard out of use, so this covers an overlay opened by a
        // player with the mouse: its first focus must still answer Enter.
        host.Platform.Input.Move(0, new Vector2(20, 20));
        host.Step();
        overlay.SetActive(true);
        host.Step();
        host.PressKey(Key.Enter);
        Assert.Equal(["No"], pressed);
    }

    [Fact]
    public void The_ring_hides_when_the_mouse_moves_and_skips_controls_that_cannot_be_pressed()
    {
        Screen();
        var topLeft = SceneManager.FindObjectsOfType<Button>().Single(b => b.Node.Name == "TopLeft");
        topLeft.Interactable = false;
        host.PressKey(Key.Tab);
        Assert.Equal("TopRight", FocusedName);
        Assert.True(KeyboardFocus.KeyboardInUse);
        // The draw command is a value type, so a search that finds nothing gives a default one
        // whose Source is null. A Source that is not null therefore means the ring was drawn.
        Assert.NotNull(host.LastFrame.AsSpan().ToArray().FirstOrDefault(c => c.Source == FocusRing.OutlineName).Source);

        host.Platform.Input.Move(0, new Vector2(10, 10));
        // The last frame must be one drawn after the mouse movement was noticed, or it would still
        // hold the ring.
        host.Step(2);
        Assert.False(KeyboardFocus.KeyboardInUse);
        Assert.Null(host.LastFrame.AsSpan().ToArray().FirstOrDefault(c => c.Source == FocusRing.OutlineName).Source);
    }

    /// <summary>
    /// Counts the updates in which the back key reads as pressed, so a count of 1 also shows that
    /// one press lasts a single update.
    /// </summary>
    sealed class BackKeyWatcher : Component
    {
        public int Seen;
        protected internal override void Update()
        {
            if (Keyboard.BackPressed)
                Seen++;
        }
    }
}
