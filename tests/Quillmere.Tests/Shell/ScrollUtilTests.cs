/*
 * Builds a 400-high list holding 1200 units of content on a headless host, scrolls it to cards at
 * chosen depths and checks where it comes to rest. The constructor makes the shared view and
 * content; each test adds cards through Card, starts a 0.2-second scroll and lets 0.5 seconds
 * pass. Results are read as the view's Offset and, where edges matter, as screen positions from
 * Top and Bottom once the canvases are updated.
 */
using System.Numerics;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;

namespace Quillmere.Tests.Shell;

/// <summary>
/// Scrolling a list to a card (today's daily reward, the look the store highlights) brings the card's top edge
/// to the list's top, wherever the card sits inside the content, and never scrolls past the content's end.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ScrollUtilTests : IDisposable
{
    const float ViewportHeight = 400, ContentHeight = 1200;

    readonly HeadlessHost host = new();
    readonly ScrollView view;
    readonly RectTransform content;

    public ScrollUtilTests()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var viewport = new Node("List", canvas);
        RectTransform.Of(viewport).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(600, ViewportHeight));
        var contentNode = new Node("Content", viewport);
        content = RectTransform.Of(contentNode);
        // Anchored along the viewport's top edge with the pivot on its own top, so the content
        // hangs downwards; a width delta of 0 keeps it as wide as the viewport.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, ContentHeight);
        view = viewport.AddComponent<ScrollView>();
        view.Content = content;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    // A card centred on its own pivot, inside a row that hangs from the content's top.
    RectTransform Card(float rowTop, float cardTop)
    {
        var row = new Node("Row", content.Node);
        RectTransform.Of(row).Place(new Vector2(0.5f, 1), new Vector2(0, -rowTop), new Vector2(600, 300), new Vector2(0.5f, 1));
        var card = new Node("Card", row);
        // The pivot is the card's centre, so half its height of 150 is added to put its top edge
        // cardTop below the row's top: for 40 the centre sits 115 down.
        return RectTransform.Of(card).Place(new Vector2(0.5f, 1), new Vector2(0, -cardTop - 75), new Vector2(200, 150), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Goes through the screen matrix so that rects with different parents and pivots can be
    /// compared in one space.
    /// </summary>
    static float Top(RectTransform rect) => Vector2.Transform(new Vector2(0, rect.Rect.YMax), rect.ScreenMatrix).Y;

    static float Bottom(RectTransform rect) => Vector2.Transform(new Vector2(0, rect.Rect.Y), rect.ScreenMatrix).Y;

    [Theory]
    [InlineData(300f, 40f)]
    [InlineData(500f, 120f)]
    public void A_card_inside_a_row_comes_to_the_top_of_the_list(float rowTop, float cardTop)
    {
        var card = Card(rowTop, cardTop);
        host.Step();

        ScrollUtil.AnimateVerticalScrollTo(view, card, 0.2f);
        host.AdvanceSeconds(0.5f);
        Canvas.ForceUpdateCanvases();

        Assert.Equal(Top(view.Viewport), Top(card), 1);
        // 300 + 40 gives 340 and 500 + 120 gives 620, both under the furthest offset of 800, so
        // neither row is cut short.
        Assert.Equal(rowTop + cardTop, view.Offset, 1);
    }

    [Fact]
    public void A_card_near_the_end_scrolls_only_as_far_as_the_content_goes()
    {
        var card = Card(1000, 20);
        host.Step();

        ScrollUtil.AnimateVerticalScrollTo(view, card, 0.2f);
        host.AdvanceSeconds(0.5f);
        Canvas.ForceUpdateCanvases();

        // The card's top lies 1020 down, but the offset stops at 1200 - 400 = 800, where the
        // content's bottom meets the viewport's.
        Assert.Equal(ContentHeight - ViewportHeight, view.Offset, 1);
        Assert.Equal(Bottom(view.Viewport), Bottom(content), 1);
    }

    [Fact]
    public void A_card_already_above_the_top_does_not_scroll_the_list()
    {
        var card = Card(0, 0);
        host.Step();
        ScrollUtil.AnimateVerticalScrollTo(view, Card(600, 0), 0.2f);
        host.AdvanceSeconds(0.5f);

        ScrollUtil.AnimateVerticalScrollTo(view, card, 0.2f);
        host.AdvanceSeconds(0.5f);

        // Still the 600 of the first scroll: the card at depth 0 lies above the visible top, and
        // asking for it does not scroll back.
        Assert.Equal(600, view.Offset, 1);
    }
}
