/*
 * Builds small screens with known faults, or none, and compares what LayoutAudit.Check() reports.
 * Control and Text place nodes by their centre on a canvas reaching 540 to each side and 960 up
 * and down, and a later sibling is drawn over an earlier one, so the order of calls in a test is
 * part of its set-up. Faults() turns the report into text, sorted by the tests before comparing so
 * that the audit's own order does not matter.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

/// <summary>The layout audit names what a player could not press or read, and passes a screen that is fine.</summary>
[Collection(EngineCollection.Name)]
public sealed class LayoutAuditTests : CanvasTest
{
    Button Control(string name, Vector2 position, Vector2 size, Node? parent = null)
    {
        var node = new Node(name, parent ?? canvas);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), position, size);
        node.AddComponent<UIImage>();
        return node.AddComponent<Button>();
    }

    /// <summary>
    /// Wrapping is off, so a line is as long as its words: the headless device gives each character
    /// half the font size, 20 at the default 40.
    /// </summary>
    TextLabel Text(string name, string text, Vector2 position, Vector2 box, float size = 40)
    {
        var node = new Node(name, canvas);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), position, box);
        var label = node.AddComponent<TextLabel>();
        label.FontSize = size;
        label.Wrap = false;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Runs a fresh audit and writes each problem as its fault and the node's path from the canvas,
    /// such as "Outside Canvas/Half Out".
    /// </summary>
    static List<string> Faults() => new LayoutAudit().Check().Select(p => $"{p.Fault} {p.Node}").ToList();

    [Fact]
    public void A_screen_of_clear_controls_and_fitting_labels_has_no_fault()
    {
        Control("Play", new Vector2(0, 0), new Vector2(400, 200));
        Control("Back", new Vector2(0, -500), new Vector2(200, 100));
        Text("Title", "Title", new Vector2(0, 500), new Vector2(400, 100));

        var audit = new LayoutAudit();
        Assert.Empty(audit.Check());
        // The counts show that the empty report comes from controls and labels that were examined,
        // not from ones passed over.
        Assert.Equal(2, audit.ControlsChecked);
        Assert.Equal(1, audit.LabelsChecked);
    }

    [Fact]
    public void Controls_outside_the_window_or_under_a_label_or_another_control_are_named()
    {
        // Centred on the right edge at 540, it spans 440 to 640 and so has 100 outside the window.
        Control("Half Out", new Vector2(540, 0), new Vector2(200, 100));
        Control("Under A Label", new Vector2(0, 300), new Vector2(400, 100));
        // One overlap gives two faults: the control is reported as covered and the label as text
        // over a control.
        Text("Note", "A note over it", new Vector2(0, 300), new Vector2(400, 100));
        Control("Under A Control", new Vector2(0, -300), new Vector2(400, 100));
        // Smaller than the control beneath it, yet it hides its middle. The one on top is not
        // reported.
        Control("Over It", new Vector2(0, -300), new Vector2(300, 80));

        Assert.Equal(["Covered Canvas/Under A Control", "Covered Canvas/Under A Label", "Outside Canvas/Half Out", "TextOverControl Canvas/Note"],
            Faults().Order().ToList());
    }

    [Fact]
    public void Text_running_into_the_corner_of_a_control_is_named_whichever_is_drawn_first()
    {
        // A dialog's title (drawn from its box's top left) whose last letters slip under its Close button, clear of
        // the points a cover is looked for at.
        Text("Title", "Doubled Coins", new Vector2(0, 600), new Vector2(720, 110), size: 80);
        Control("Close", new Vector2(200, 660), new Vector2(104, 104));
        // The same pair 600 lower, with the control created before the label this time.
        Control("Pressed", new Vector2(200, 60), new Vector2(104, 104));
        Text("Over", "Doubled Coins", Vector2.Zero, new Vector2(720, 110), size: 80);

        Assert.Equal(["TextOverControl Canvas/Over", "TextOverControl Canvas/Title"], Faults().Order().ToList());
    }

    [Fact]
    public void A_control_meets_only_the_words_drawn_not_a_label_box_nor_its_own_caption()
    {
        var buy = Control("Buy", new Vector2(0, -300), new Vector2(400, 120));
        // The caption lies wholly over its own button; being its child keeps it from being
        // reported.
        var caption = new Node("Caption", buy.Node);
        RectTransform.Of(caption).Stretch();
        caption.AddComponent<TextLabel>().Text = "Buy";
        // The words end at -360 + 5 * 40 = -160. The next control, from 248 to 352, is inside the
        // label's box but well clear of them.
        Text("Short", "Coins", new Vector2(0, -560), new Vector2(720, 110), size: 80);
        Control("Beside The Box", new Vector2(300, -560), new Vector2(104, 104));
        // Two lines: the block reaches the corner button, but neither line does.
        Text("Two Lines", "a first line of words\nend", new Vector2(0, -800), new Vector2(500, 110));
        // The control spans x 110 to 190 and y -800 to -880. The first line reaches x 170 but ends
        // at y -793, and the second comes down to -841 but ends at x -190. Only a rectangle round
        // both lines would touch it.
        Control("Under The Short Line", new Vector2(150, -840), new Vector2(80, 80));

        Assert.Empty(Faults());
    }

    [Fact]
    public void Text_that_spills_is_cut_or_is_too_small_to_read_is_named()
    {
        // 24 characters of 20 need 480 in a box 100 wide.
        Text("Spills", "far too long for its box", new Vector2(0, 600), new Vector2(100, 50));
        var cut = Text("Cut", "far too long for its box", new Vector2(0, 300), new Vector2(100, 50));
        // Fitting the same words into 100 would take a font size of about 8; the label does not
        // shrink that far, so the text is cut instead of spilling.
        cut.Overflow = TextOverflow.ShrinkToFit;
        // Its box has ample room, so the size alone is at fault.
        Text("Tiny", "tiny", new Vector2(0, 0), new Vector2(400, 50), size: 10);

        Assert.Equal(["TextCut Canvas/Cut", "TextSpills Canvas/Spills", "TextTooSmall Canvas/Tiny"], Faults().Order().ToList());
    }

    [Fact]
    public void A_control_scrolled_out_of_its_viewport_is_left_alone_and_an_open_overlay_is_judged_alone()
    {
        var viewport = new Node("Viewport", canvas);
        RectTransform.Of(viewport).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        RectMask.On(viewport);
        // From 850 to 950 up it is still within the window, but wholly outside the mask, which
        // reaches only 200.
        Control("Scrolled Away", new Vector2(0, 900), new Vector2(200, 100), viewport);
        Control("Under The Dim", new Vector2(0, -600), new Vector2(200, 100));
        var overlay = new Node("Overlay", canvas);
        RectTransform.Of(overlay).Stretch();
        overlay.AddComponent<UIImage>().Color = new Color(0, 0, 0, 0.5f);
        // The modal layer makes the overlay the only part judged. Its image covers the whole
        // canvas, so otherwise the control under it would count as covered.
        overlay.AddComponent<ModalLayer>();
        Control("Close", Vector2.Zero, new Vector2(200, 100), overlay);

        var audit = new LayoutAudit();
        Assert.Empty(audit.Check());
        // Only Close is counted.
        Assert.Equal(1, audit.ControlsChecked);
    }

    [Fact]
    public void A_locked_control_is_judged_like_one_that_can_be_pressed()
    {
        // Centred on the bottom edge at -960, so half of it is outside.
        var locked = Control("Locked Below", new Vector2(0, -960), new Vector2(200, 100));
        locked.Interactable = false;
        var row = new Node("Locked Row", canvas);
        RectTransform.Of(row).Stretch();
        // Locks the control through its group and not by its own flag, so both ways of being
        // locked are covered.
        row.AddComponent<CanvasGroup>().Interactable = false;
        Control("Locked Under An Arrow", new Vector2(0, 300), new Vector2(400, 100), row);
        Control("Arrow", new Vector2(0, 300), new Vector2(100, 100));

        var audit = new LayoutAudit();
        Assert.Equal(["Covered Canvas/Locked Row/Locked Under An Arrow", "Outside Canvas/Locked Below"], audit.Check().Select(p => $"{p.Fault} {p.Node}").Order().ToList());
        // Both locked controls and the arrow are counted.
        Assert.Equal(3, audit.ControlsChecked);
    }
}
