using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

/// <summary>A label that fits itself wraps between words where its box has room, then shrinks to its floor, then cuts.
/// The headless device measures a character at half the size, a line at 1.2 times it.</summary>
[Collection(EngineCollection.Name)]
public sealed class TextFittingTests : CanvasTest
{
    TextLabel Fitting(string text, Vector2 box)
    {
        var node = new Node("Label", canvas);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, box);
        var label = node.AddComponent<TextLabel>();
        label.FontSize = 20; // 10 units a character, lines 24 tall
        label.MinFontSize = 1;
        label.Wrap = false;
        label.Overflow = TextOverflow.ShrinkToFit;
        label.Text = text;
        Canvas.ForceUpdateCanvases();
        return label;
    }

    [Theory]
    [InlineData(130f, 30f, 1, 20f, false)] // "one two three" fits on one line
    [InlineData(80f, 50f, 2, 20f, false)] // room for two lines: it wraps at its own size
    [InlineData(120f, 30f, 1, 120f / 13 * 2, false)] // one line a little short: it shrinks, above its floor
    [InlineData(80f, 30f, 1, 17f, true)] // far too short: its floor, and the rest cut
    public void A_fitting_label_wraps_before_it_shrinks_and_never_below_its_floor(float width, float height, int lines, float size, bool cut)
    {
        var label = Fitting("one two three", new Vector2(width, height));

        Assert.Equal(lines, label.LineCount);
        Assert.Equal(size, label.RenderedFontSize, 0.5f);
        Assert.Equal(cut, label.IsCut);
        Assert.True(label.RenderedFontSize >= label.FontSize * TextLabel.ShrinkFloor - 0.01f);
    }

    [Fact]
    public void A_fitting_label_never_splits_a_word_it_could_shrink_to_keep_whole()
    {
        var label = Fitting("abcdefghij", new Vector2(90, 60));

        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.RenderedFontSize, 17f, 18f);
        Assert.False(label.IsCut);
    }
}
