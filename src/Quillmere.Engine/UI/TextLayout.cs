using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.UI;

/// <summary>
/// Lays a label's text out into lines and runs: rich-text tags (&lt;color=#RRGGBB&gt;…&lt;/color&gt;,
/// &lt;sprite name="…"&gt;) are read, words wrap at spaces, and overflow is cut with an ellipsis or shrunk.
/// The buffers are kept between layouts, so laying out again allocates nothing once they have grown.
/// </summary>
internal sealed class TextLayout
{
    public const string EllipsisText = "…";
    const float SpriteLineShare = 1.1f;

    /// <summary>
    /// One measured character, line break or inline sprite. Source is its index in the text, or
    /// that of the tag's opening bracket for a sprite.
    /// </summary>
    internal struct Glyph
    {
        public int Source;
        public float Advance;
        public bool HasColor;
        public Color Color;
        public bool IsSprite;
        public Sprite? Sprite;
        public bool IsSpace;
        public bool IsBreak;
    }

    internal struct Line
    {
        public int Start, End;
        public float Width;
        public bool Ellipsis;
        /// <summary>Where the line is drawn: offsets from the box's top-left corner, x right, top downwards.</summary>
        public float X, Top;
    }

    /// <summary>A piece to draw: a run of source characters, an inline sprite, or the ellipsis.</summary>
    internal struct Run
    {
        /// <summary>
        /// These index the source text, tags included, so the drawing code can slice the string
        /// directly. Both stay 0 for sprites and the ellipsis.
        /// </summary>
        public int Start, Length;
        public float X, Top;
        public bool HasColor;
        public Color Color;
        public Sprite? Sprite;
        public float SpriteWidth;
        public bool IsEllipsis;
    }

    readonly List<Glyph> glyphs = [];
    readonly List<Line> lines = [];
    readonly List<Color> colorStack = [];

    public readonly List<Run> Runs = [];
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public int LineCount => lines.Count;
    public float Width { get; private set; }
    public float Height { get; private set; }
    /// <summary>Some of the text did not fit and was cut with an ellipsis.</summary>
    public bool IsCut { get; private set; }

    /// <summary>Line <paramref name="index"/> as drawn: its left and top offsets from the box's top-left corner and its width.</summary>
    public (float X, float Top, float Width) LinePlace(int index)
    {
        var line = lines[index];
        return (line.X, line.Top, line.Width);
    }

    /// <summary>How tall an inline sprite is drawn, as a share of the font size.</summary>
    public float SpriteScale { get; private set; } = 1f;

    public void Build(string text, Font font, IGraphicsDevice device, float size, float minSize, float lineSpacing,
        float width, float height, bool wrap, TextOverflow overflow, bool rich, SpriteAtlas atlas,
        HorizontalAlignment horizontal, VerticalAlignment vertical, float spriteScale = 1f)
    {
        size = Math.Max(1, size);
        SpriteScale = spriteScale;
        bool fitting = overflow == TextOverflow.ShrinkToFit;
        bool fits;
        while (true)
        {
            bool sprites = Measure(text, font, device, size, rich, atlas);
            // A label that fits itself wraps to further lines where its box has room before it shrinks, but
            // only between words unless it wraps anyway.
            bool splitWord = BreakLines(wrap || fitting, wrap, width);
            LineHeight = device.LineHeight(font, size) * lineSpacing;
            // Lines make room for sprites drawn taller than the text, with a little air between them.
            if (sprites && spriteScale > 1f)
                LineHeight = Math.Max(LineHeight, size * spriteScale * SpriteLineShare);
            fits = Fits(width, height);
            if (!fitting || size <= minSize || (fits && !splitWord))
                break;
            size = Math.Max(minSize, size - Math.Max(1f, size * 0.05f));
        }
        FontSize = size;
        IsCut = false;
        // Past its smallest size a fitting label is cut rather than drawn outside its box.
        if (overflow == TextOverflow.Ellipsis || (fitting && !fits))
            CutWithEllipsis(font, device, width, height);
        Height = lines.Count * LineHeight;
        Width = 0;
        foreach (var line in lines)
            Width = Math.Max(Width, line.Width);
        MakeRuns(width, height, horizontal, vertical);
    }

    /// <summary>
    /// The 0.01 of slack keeps float rounding from rejecting text that fills the rectangle exactly.
    /// </summary>
    bool Fits(float width, float height)
    {
        if (lines.Count * LineHeight > height + 0.01f)
            return false;
        foreach (var line in lines)
            if (line.Width > width + 0.01f)
                return false;
        return true;
    }

    /// <summary>Measures every glyph; true when the text holds an inline sprite.</summary>
    bool Measure(string text, Font font, IGraphicsDevice device, float size, bool rich, SpriteAtlas atlas)
    {
        glyphs.Clear();
        colorStack.Clear();
        bool sprites = false;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (rich && ch == '<' && TryTag(text, i, size, atlas, out int end))
            {
                sprites |= glyphs.Count > 0 && glyphs[^1].Source == i && glyphs[^1].IsSprite;
                i = end;
                continue;
            }
            if (ch == '\r')
                continue;
            var g = new Glyph { Source = i, IsBreak = ch == '\n', IsSpace = ch is ' ' or '\t' };
            if (!g.IsBreak)
                g.Advance = device.GlyphAdvance(font, ch == '\t' ? ' ' : ch, size);
            SetColor(ref g);
            glyphs.Add(g);
        }
        return sprites;
    }

    /// <summary>
    /// The innermost open colour wins; with none open, HasColor stays false and the label's own
    /// colour applies.
    /// </summary>
    void SetColor(ref Glyph g)
    {
        if (colorStack.Count == 0)
            return;
        g.HasColor = true;
        g.Color = colorStack[^1];
    }

    /// <summary>Reads a tag at <paramref name="start"/>; false leaves the '&lt;' as text.</summary>
    bool TryTag(string text, int start, float size, SpriteAtlas atlas, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0)
            return false;
        var tag = text.AsSpan(start + 1, end - start - 1);
        if (tag.SequenceEqual("/color"))
        {
            if (colorStack.Count > 0)
                colorStack.RemoveAt(colorStack.Count - 1);
            return true;
        }
        if (tag.StartsWith("color="))
        {
            if (!Color.TryFromHex(Unquote(tag["color=".Length..]), out var color))
                return false;
            colorStack.Add(color);
            return true;
        }
        if (tag.StartsWith("sprite "))
        {
            var rest = tag["sprite ".Length..].Trim();
            if (!rest.StartsWith("name="))
                return false;
            var name = Unquote(rest["name=".Length..]);
            var g = new Glyph { Source = start, IsSprite = true };
            float height = size * SpriteScale;
            if (atlas.TryGet(name, out var sprite))
            {
                g.Sprite = sprite;
                g.Advance = height * sprite.Aspect;
            }
            else
            {
                // An unknown sprite keeps its place as an empty square, so the text around it does not jump.
                g.Advance = height;
            }
            SetColor(ref g);
            glyphs.Add(g);
            return true;
        }
        return false;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0])
            return value[1..^1];
        return value;
    }

    /// <summary>Breaks the glyphs into lines; true when a word longer than a line had to be split.</summary>
    bool BreakLines(bool wrap, bool splitWords, float width)
    {
        lines.Clear();
        int lineStart = 0, lastSpace = -1;
        bool split = false;
        float x = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.IsBreak)
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                x = 0;
                lastSpace = -1;
                continue;
            }
            if (wrap && !g.IsSpace && i > lineStart && x + g.Advance > width + 0.01f && (lastSpace >= lineStart || splitWords))
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(lineStart, lastSpace);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    // A word longer than the line breaks where it must.
                    AddLine(lineStart, i);
                    lineStart = i;
                    split = true;
                }
                lastSpace = -1;
                x = 0;
                for (int k = lineStart; k < i; k++)
                    x += glyphs[k].Advance;
            }
            if (g.IsSpace)
                lastSpace = i;
            x += g.Advance;
        }
        AddLine(lineStart, glyphs.Count);
        return split;
    }

    void AddLine(int start, int end)
    {
        // Trailing spaces are left out of the width, so they do not shift centred or right-aligned
        // lines.
        while (end > start && glyphs[end - 1].IsSpace)
            end--;
        lines.Add(new Line { Start = start, End = end, Width = Sum(start, end) });
    }

    float Sum(int start, int end)
    {
        float w = 0;
        for (int i = start; i < end; i++)
            w += glyphs[i].Advance;
        return w;
    }

    void CutWithEllipsis(Font font, IGraphicsDevice device, float width, float height)
    {
        int fit = Math.Max(1, (int)MathF.Floor((height + 0.01f) / LineHeight));
        bool cut = lines.Count > fit;
        if (cut)
            lines.RemoveRange(fit, lines.Count - fit);
        float ellipsis = device.GlyphAdvance(font, EllipsisText[0], FontSize);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            bool last = i == lines.Count - 1;
            if (!(last && cut) && line.Width <= width + 0.01f)
                continue;
            while (line.End > line.Start && (line.Width + ellipsis > width + 0.01f || glyphs[line.End - 1].IsSpace))
            {
                line.End--;
                line.Width -= glyphs[line.End].Advance;
            }
            line.Width += ellipsis;
            line.Ellipsis = true;
            IsCut = true;
            lines[i] = line;
        }
    }

    void MakeRuns(float width, float height, HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        Runs.Clear();
        // Offsets from the rectangle's top-left corner, x right, top downwards.
        float blockTop = vertical switch
        {
            VerticalAlignment.Middle => (height - Height) * 0.5f,
            VerticalAlignment.Bottom => height - Height,
            _ => 0,
        };
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float x = horizontal switch
            {
                HorizontalAlignment.Center => (width - line.Width) * 0.5f,
                HorizontalAlignment.Right => width - line.Width,
                _ => 0,
            };
            float top = blockTop + li * LineHeight;
            line.X = x;
            line.Top = top;
            lines[li] = line;
            int i = line.Start;
            while (i < line.End)
            {
                var g = glyphs[i];
                if (g.IsSprite)
                {
                    Runs.Add(new Run { X = x, Top = top, Sprite = g.Sprite, SpriteWidth = g.Advance, HasColor = g.HasColor, Color = g.Color });
                    x += g.Advance;
                    i++;
                    continue;
                }
                int j = i + 1;
                float runWidth = g.Advance;
                while (j < line.End && !glyphs[j].IsSprite && glyphs[j].Source == glyphs[j - 1].Source + 1
                       && glyphs[j].HasColor == g.HasColor && glyphs[j].Color == g.Color)
                {
                    runWidth += glyphs[j].Advance;
                    j++;
                }
                Runs.Add(new Run { Start = g.Source, Length = glyphs[j - 1].Source - g.Source + 1, X = x, Top = top, HasColor = g.HasColor, Color = g.Color });
                x += runWidth;
                i = j;
            }
            if (line.Ellipsis)
            {
                var lastColor = line.End > line.Start ? glyphs[line.End - 1] : default;
                Runs.Add(new Run { X = x, Top = top, IsEllipsis = true, HasColor = lastColor.HasColor, Color = lastColor.Color });
            }
        }
    }
}
