/*
 * Drives a button, a paged view, a scroll view and a slider through a headless window, then checks
 * the state they report and the tint or place they end up with. Each test builds its nodes under
 * the canvas inherited from the base class, calls host.Step() so that layout is in place, and only
 * then sends pointer input. Screen positions come from the host after that step, since a pointer
 * aimed earlier would have no laid out rectangle to hit.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ControlTests : CanvasTest
{
    /// <summary>
    /// Centres the node on its parent. The canvas has one unit a pixel, so sizes given here can be
    /// compared directly with the pixel distances of drags and taps.
    /// </summary>
    Node Box(string name, Node parent, Vector2 size)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return node;
    }

    [Fact]
    public void Button_clicks_while_interactable_and_tints_by_state()
    {
        var node = Box("Play", canvas, new Vector2(400, 200));
        var image = node.AddComponent<UIImage>();
        var button = node.AddComponent<Button>();
        // Without a fade the tint reaches its target within the one step that follows a change, so
        // it can be compared exactly.
        button.Colors = button.Colors with { FadeDuration = 0 };
        int clicks = 0;
        button.Clicked += () => clicks++;
        host.Step();

        host.PressPointer(host.ScreenPointOf(node));
        host.Step();
        Assert.Equal(button.Colors.Pressed, image.Tint);
        // The click counts on release, not on press, and is raised during this call: no step comes
        // before the assertion.
        host.ReleasePointer();
        Assert.Equal(1, clicks);

        button.Interactable = false;
        host.TapNode(node);
        host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(button.Colors.Disabled, image.Tint);
    }

    (PagedScrollView View, List<int> Changes) ThreePages()
    {
        var viewport = Box("Pages", canvas, new Vector2(1000, 800));
        var content = new Node("Content", viewport);
        for (int i = 0; i < 3; i++)
        {
            var page = new Node($"Page {i}", content);
            RectTransform.Of(page);
            page.AddComponent<UIImage>();
        }
        var view = viewport.AddComponent<PagedScrollView>();
        view.Content = RectTransform.Of(content);
        var changes = new List<int>();
        view.PageChanged += changes.Add;
        host.Step();
        return (view, changes);
    }

    /// <summary>
    /// Position alone does not decide: 300 of 1000 is 0.3 of a page, which would round back to 0,
    /// yet it turns the page, while 0.06 does not.
    /// </summary>
    [Theory]
    [InlineData(-300f, 1)] // a third of a page to the left: on to the next page
    [InlineData(-60f, 0)] // a nudge springs back
    [InlineData(300f, 0)] // nothing before the first page
    [InlineData(-700f, 1)] // most of a page: the nearest page
    public void Paged_view_snaps_to_a_page_when_released(float dragX, int expectedPage)
    {
        var (view, changes) = ThreePages();
        var centre = host.ScreenPointOf(view.Node);

        host.Drag(centre, centre + new Vector2(dragX, 0));
        // Gives the snap time to finish; Position counts in pages and must have come to rest on a
        // whole one.
        host.AdvanceSeconds(1f);

        Assert.Equal(expectedPage, view.CurrentPage);
        Assert.Equal(expectedPage, view.Position, 3);
        Assert.Equal(expectedPage == 0 ? [] : [expectedPage], changes);
    }

    [Fact]
    public void Paged_view_goes_to_a_page_by_index_and_lays_pages_side_by_side()
    {
        var (view, changes) = ThreePages();
        view.GoToPage(2, animate: false);
        host.Step();

        Assert.Equal(3, view.PageCount);
        // Going from page 0 straight to 2 reports the page arrived at and not page 1 on the way.
        Assert.Equal([2], changes);
        var third = view.Content!.Node.Children[2];
        Assert.Equal(host.ScreenPointOf(view.Node).X, host.ScreenPointOf(third).X, 2);
    }

    [Fact]
    public void Scroll_view_maps_its_normalised_position_to_the_content_offset()
    {
        var viewport = Box("List", canvas, new Vector2(800, 1000));
        viewport.AddComponent<UIImage>(); // what the wheel and the finger hit
        var content = new Node("Content", viewport);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = RectTransform.Of(content);
        // Content of 3000 in a view of 1000 leaves 2000 to scroll. The normalised position is 1 at
        // the top and 0 at the bottom, so 0.25 means an offset of (1 - 0.25) * 2000 = 1500.
        scroll.Content.SizeDelta = new Vector2(0, 3000);
        host.Step();

        Assert.Equal(1f, scroll.NormalizedPosition);
        scroll.NormalizedPosition = 0.25f;
        Assert.Equal(1500f, scroll.Offset, 2);

        scroll.NormalizedPosition = 1f;
        host.Scroll(host.ScreenPointOf(viewport), -1f);
        Assert.Equal(scroll.WheelStep, scroll.Offset, 2);

        var centre = host.ScreenPointOf(viewport);
        // Screen y grows downwards, so this drags up, by far more than the 2000 there is; the
        // position must stop at exactly 0.
        host.Drag(centre, centre - new Vector2(0, 5000));
        Assert.Equal(0f, scroll.NormalizedPosition);
    }

    [Theory]
    [InlineData(3000f, 0)] // a tall list takes the wheel
    [InlineData(600f, 1)] // one that fits has nothing to scroll: the wheel turns the screen's page
    public void The_wheel_scrolls_a_list_only_where_it_has_something_to_scroll(float contentHeight, int pagesTurned)
    {
        var viewport = Box("List", canvas, new Vector2(800, 1000));
        var content = new Node("Content", viewport);
        content.AddComponent<UIImage>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = RectTransform.Of(content);
        scroll.Content.SizeDelta = new Vector2(0, contentHeight);
        // Counts the pages turned by the wheel when the list leaves the notch unused.
        int turned = 0;
        canvas.AddComponent<PageKeys>().Next += () => turned++;
        host.Step();

        host.Scroll(host.ScreenPointOf(viewport), -1f);
        host.Step();

        Assert.Equal(pagesTurned, turned);
        // One notch has one taker: either the list moves by a wheel step and no page turns, or a
        // page turns and the list stays at 0.
        Assert.Equal(pagesTurned == 0 ? scroll.WheelStep : 0f, scroll.Offset, 2);
    }

    [Fact]
    public void Slider_takes_its_value_from_where_it_is_pressed()
    {
        var node = Box("Volume", canvas, new Vector2(1000, 100));
        node.AddComponent<UIImage>();
        var slider = node.AddComponent<Slider>();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        host.Step();

        // 250 right of the middle of a slider 1000 wide is three quarters along: 7.5 of 10, which
        // whole numbers make 8.
        host.TapScreen(host.ScreenPointOf(node) + new Vector2(250, 0));

        Assert.Equal(8f, slider.Value);
    }
}
