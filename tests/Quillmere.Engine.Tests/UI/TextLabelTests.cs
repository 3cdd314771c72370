/*
 * Checks TextLabel's line breaking, its rich-text tags and its inline sprites against the headless
 * device. The Label helper builds a node on the shared canvas and forces a layout, so LineCount
 * and TextSize can be read straight away. Tests that look at draw commands must also step the
 * host, which fills LastFrame. Sprites are recognised there by the texture id given when the atlas
 * was filled.
 */
using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

/// <summary>The headless device measures every character at half the font size, so widths are easy to reckon.</summary>
[Collection(EngineCollection.Name)]
public sealed class TextLabelTests : CanvasTest
{
    /// <summary>
    /// The box is 500 tall, far more than these texts need at 24 or so a line, so only the width
    /// decides where lines break.
    /// </summary>
    TextLabel Label(string text, float width, SpriteAtlas? atlas = null)
    {
        var node = new Node("Label", canvas);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 500));
        var label = node.AddComponent<TextLabel>();
        label.FontSize = 20; // 10 units a character
        label.Text = text;
        label.Atlas = atlas;
        // Lays the label out now, so callers can read its measurements without stepping a frame.
        Canvas.ForceUpdateCanvases();
        return label;
    }

    /// <summary>
    /// At 10 units a character "one two" takes 70 and just fits. "abcdefghij" at width 40 breaks as
    /// 4 + 4 + 2 characters, giving three lines.
    /// </summary>
    [Theory]
    [InlineData("one two three", 130f, 1)]
    [InlineData("one two three", 70f, 2)] // "one two" fits 70 exactly
    [InlineData("one two three", 50f, 3)]
    [InlineData("abcdefghij", 40f, 3)] // a word longer than the line breaks inside
    [InlineData("a\nb", 500f, 2)]
    public void Text_wraps_at_spaces_within_the_width(string text, float width, int lines)
    {
        Assert.Equal(lines, Label(text, width).LineCount);
    }

    [Fact]
    public void Rich_text_colours_runs_and_places_inline_sprites()
    {
        var atlas = new SpriteAtlas();
        atlas.Add("av8", new Sprite(new Texture(7, 64, 64, "av8.png")));
        var label = Label("Hi <color=#FF0000>red</color> <sprite name=\"av8\"> <b>", 1000, atlas);
        host.Step();

        var texts = new List<(string Text, Color Color)>();
        int sprites = 0;
        foreach (ref readonly var c in host.LastFrame.AsSpan())
        {
            // A text command covers a slice of its string, so the run is cut out by start and
            // length before it is compared.
            if (c.Kind == DrawKind.Text)
                texts.Add((c.Text!.Substring(c.TextStart, c.TextLength), c.Color));
            else if (c.Kind == DrawKind.Quad && c.TextureId == 7)
                sprites++;
        }
        Assert.Equal(1, sprites);
        Assert.Contains(("red", new Color(1, 0, 0)), texts);
        Assert.Contains(texts, t => t.Text.Contains("<b>")); // an unknown tag stays text
        // The eleven visible characters are "Hi ", "red", two single spaces and "<b>": 110 units,
        // plus a 20-unit sprite, makes 130. The colour tags add no width.
        Assert.Equal(20 * (3 + 3 + 1 + 1 + 3) * 0.5f + 20, label.TextSize.X, 2);
    }

    // An item named in a sentence is drawn larger than the letters around it, and the line grows to hold it.
    [Theory]
    [InlineData(1f)]
    [InlineData(1.6f)]
    public void An_inline_sprite_is_drawn_at_its_share_of_the_font_size_on_a_line_that_holds_it(float spriteScale)
    {
        var atlas = new SpriteAtlas();
        atlas.Add("av8", new Sprite(new Texture(7, 64, 64, "av8.png")));
        var plain = Label("ab", 1000, atlas);
        var label = Label("ab <sprite name=\"av8\"> cd", 1000, atlas);
        // Label has already laid the text out at the default scale, so the new scale needs a
        // second forced update before it is measured.
        label.SpriteScale = spriteScale;
        Canvas.ForceUpdateCanvases();
        host.Step();

        var quad = host.LastFrame.AsSpan().ToArray().Single(c => c.Kind == DrawKind.Quad && c.TextureId == 7);
        float drawn = MathF.Abs(quad.P2.Y - quad.P0.Y);
        Assert.Equal(20 * spriteScale, drawn, 1);
        // Six characters take 60 units. The sprite adds 20 at scale 1 and 32 at scale 1.6, giving
        // 80 and 92.
        Assert.Equal(20 * 6 * 0.5f + 20 * spriteScale, label.TextSize.X, 2);
        Assert.True(label.TextSize.Y >= drawn, $"the line is {label.TextSize.Y} tall for a picture {drawn} tall");
        Assert.Equal(spriteScale > 1f, label.TextSize.Y > plain.TextSize.Y);
    }

    [Fact]
    public void A_sprite_named_before_it_is_loaded_loads_once_when_a_text_shows_it_and_an_unreadable_one_stays_text()
    {
        var atlas = new SpriteAtlas();
        var loads = new List<string>();
        atlas.Add("av8", () =>
        {
            loads.Add("av8");
            return new Sprite(new Texture(7, 64, 64, "av8.png"));
        });
        atlas.Add("av9", () =>
        {
            loads.Add("av9");
            return new Sprite(new Texture(8, 64, 64, "av9.png"));
        });
        atlas.Add("broken", () =>
        {
            loads.Add("broken");
            return null;
        });
        // Registering a loader must not run it.
        Assert.Empty(loads);

        Label("<sprite name=\"av8\"> <sprite name=\"av8\"> <sprite name=\"broken\">", 1000, atlas);
        Label("<sprite name=\"av8\">", 1000, atlas);
        host.Step();

        // One entry per name shows that the repeated tag and the second label, which shares the
        // atlas, reuse the loaded sprite.
        Assert.Equal(["av8", "broken"], loads);
        Assert.Equal(3, host.LastFrame.AsSpan().ToArray().Count(c => c.Kind == DrawKind.Quad && c.TextureId == 7));
    }
}
