using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

/// <summary>The bar beside a list: drawn only while the list scrolls, its thumb the view's share of the list and where the view is.</summary>
[Collection(EngineCollection.Name)]
public sealed class ScrollIndicatorTests : CanvasTest
{
    const float ViewHeight = 1000;
    static readonly Color Thumb = new(1f, 1f, 1f, 0.6f);
    static readonly Color Track = new(1f, 1f, 1f, 0.15f);

    (ScrollView Scroll, ScrollIndicator Bar, Button Under) List(float contentHeight)
    {
        var view = new Node("List", canvas);
        RectTransform.Of(view).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, ViewHeight));
        view.AddComponent<UIImage>().Color = Color.Clear; // what the finger drags
        var scroll = view.AddComponent<ScrollView>();
        var content = new Node("Content", view);
        scroll.Content = RectTransform.Of(content);
        scroll.Content.SizeDelta = new Vector2(0, contentHeight);
        // A control at the list's right edge, where the bar stands.
        var under = new Node("Edge Button", content);
        RectTransform.Of(under).Place(new Vector2(1, 1), Vector2.Zero, new Vector2(40, 40), new Vector2(1, 1));
        under.AddComponent<UIImage>();
        var button = under.AddComponent<Button>();

        var barNode = new Node("Scroll Bar", view);
        RectTransform.Of(barNode).Stretch(left: 780, bottom: 0, right: 0, top: 0);
        var bar = barNode.AddComponent(new ScrollIndicator { Scroll = scroll, Color = Thumb, TrackColor = Track });
        host.Step();
        return (scroll, bar, button);
    }

    /// <summary>The thumb's top and foot drawn this frame, in window pixels down from the list's top.</summary>
    (float Top, float Foot)? DrawnThumb(Node list)
    {
        float listTop = RectTransform.Of(list).ScreenBounds.Y;
        foreach (var command in host.LastFrame.AsSpan())
            if (command.Source == "Scroll Bar" && command.Color == Thumb)
                return (Math.Min(command.P0.Y, command.P3.Y) - listTop, Math.Max(command.P0.Y, command.P3.Y) - listTop);
        return null;
    }

    [Theory]
    [InlineData(3000f, 1f, 0f, 333.3f)] // at the top: a third of the list shows, a third of the track
    [InlineData(3000f, 0.5f, 333.3f, 666.7f)] // half way down
    [InlineData(3000f, 0f, 666.7f, 1000f)] // at the end the thumb meets the track's foot
    [InlineData(100000f, 0f, 900f, 1000f)] // a very long list keeps a thumb a tenth of the track
    public void The_thumb_shows_how_much_of_the_list_is_in_view_and_where(float contentHeight, float position, float top, float foot)
    {
        var (scroll, bar, _) = List(contentHeight);
        scroll.NormalizedPosition = position;
        host.Step();

        Assert.True(bar.Shows);
        var thumb = DrawnThumb(scroll.Node);
        Assert.NotNull(thumb);
        Assert.Equal(top, thumb.Value.Top, 0.5f);
        Assert.Equal(foot, thumb.Value.Foot, 0.5f);
        Assert.Contains(host.LastFrame.AsSpan().ToArray(), c => c.Source == "Scroll Bar" && c.Color == Track);
    }

    [Fact]
    public void The_thumb_follows_a_drag_in_the_same_frame()
    {
        var (scroll, _, _) = List(3000f);
        var centre = host.ScreenPointOf(scroll.Node);
        host.Drag(centre, centre - new Vector2(0, 5000));

        Assert.Equal(0f, scroll.NormalizedPosition);
        Assert.Equal(1000f, DrawnThumb(scroll.Node)!.Value.Foot, 0.5f);
    }

    [Theory]
    [InlineData(1000f)] // exactly as tall as its view
    [InlineData(600f)]
    public void A_list_that_fits_its_view_draws_no_bar_and_leaves_its_controls_uncovered(float contentHeight)
    {
        var (scroll, bar, under) = List(contentHeight);

        Assert.False(bar.Shows);
        Assert.Null(DrawnThumb(scroll.Node));
        Assert.DoesNotContain(host.LastFrame.AsSpan().ToArray(), c => c.Source == "Scroll Bar");
        Assert.DoesNotContain(new LayoutAudit().Check(), p => p.Node.EndsWith(under.Node.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void A_shown_bar_is_seen_as_lying_over_what_it_is_drawn_on_but_takes_no_pointer()
    {
        var (scroll, _, under) = List(3000f);
        int clicks = 0;
        under.Clicked += () => clicks++;

        Assert.Contains(new LayoutAudit().Check(), p => p.Fault == LayoutFault.Covered && p.Detail.Contains("Scroll Bar", StringComparison.Ordinal));
        // Where the button and the bar overlap.
        var bar = RectTransform.Of(scroll.Node.Find("Scroll Bar")!).ScreenBounds;
        host.TapScreen(new Vector2(bar.Center.X, host.ScreenPointOf(under.Node).Y));
        Assert.Equal(1, clicks);
    }
}
