using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.UI;

/// <summary>
/// Text in its rectangle: font, size (canvas units), colour, alignment, wrapping, overflow, and rich text with
/// &lt;color=#RRGGBB&gt;…&lt;/color&gt; and inline sprites &lt;sprite name="…"&gt; from <see cref="Atlas"/>.
/// The layout is kept until the text, font, size or rectangle changes.
/// </summary>
public sealed class TextLabel : Graphic
{
    /// <summary>A label that fits itself shrinks no further than this share of its size: smaller, it reads as a different style.</summary>
    public const float ShrinkFloor = 0.85f;

    readonly TextLayout layout = new();
    // Every label measures its wishes in one scratch layout: the layout pass runs on one thread.
    static readonly TextLayout measuring = new();
    // Too tall for any window, yet finite: a measure never cuts a line for want of height.
    const float Unbounded = 1e6f;
    int version;
    (int Version, int Sprites, float Width, Vector2 Size) oneLine = (-1, 0, 0, default), wrapped = (-1, 0, 0, default);
    string text = "";
    Font? font;
    float fontSize = 40f;
    float minFontSize = 12f;
    float lineSpacing = 1f;
    float spriteScale = 1f;
    bool wrap = true;
    bool richText = true;
    TextOverflow overflow = TextOverflow.Overflow;
    HorizontalAlignment horizontal = HorizontalAlignment.Left;
    VerticalAlignment vertical = VerticalAlignment.Top;
    SpriteAtlas? atlas;
    bool dirty = true;
    Vector2 laidOutSize;
    int laidOutAtlasCount;

    public TextLabel() => RaycastTarget = false;

    static readonly List<TextLabel> shown = [];

    protected internal override void OnEnable()
    {
        base.OnEnable();
        shown.Add(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        shown.Remove(this);
    }

    /// <summary>
    /// Whether the text of a label shown on a root canvas other than <paramref name="own"/> lies partly inside a
    /// window rectangle: a note placed there would hide words the player is reading.
    /// </summary>
    public static bool AnyTextUnder(Graphics.Rect screen, Canvas? own)
    {
        for (int i = 0; i < shown.Count; i++)
        {
            var label = shown[i];
            var rt = label.RectTransform;
            if (label.text.Length == 0 || label.Color.A <= 0.05f || rt.Canvas == null || rt.Canvas == own)
                continue;
            var local = label.TextBounds;
            var a = rt.LocalToScreen(local.Min);
            var b = rt.LocalToScreen(local.Max);
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            if (max.X > min.X && min.X < screen.XMax && screen.X < max.X && min.Y < screen.YMax && screen.Y < max.Y)
                return true;
        }
        return false;
    }

    /// <summary>High contrast: light text is drawn inside a near-black edge, so it reads over any picture.</summary>
    public static bool Outlined { get; set; }

    static readonly Color OutlineColor = new(0.02f, 0.02f, 0.06f, 1f);
    static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f)];

    public string Text { get => text; set => Set(ref text, value ?? ""); }
    /// <summary>The font; the asset store's default font when not set.</summary>
    public Font? Font { get => font; set => Set(ref font, value); }
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    /// <summary>The smallest size <see cref="TextOverflow.ShrinkToFit"/> goes down to, though never below <see cref="ShrinkFloor"/> of the size.</summary>
    public float MinFontSize { get => minFontSize; set => Set(ref minFontSize, value); }
    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }
    public bool RichText { get => richText; set => Set(ref richText, value); }
    public TextOverflow Overflow { get => overflow; set => Set(ref overflow, value); }
    public HorizontalAlignment HorizontalAlignment { get => horizontal; set => Set(ref horizontal, value); }
    public VerticalAlignment VerticalAlignment { get => vertical; set => Set(ref vertical, value); }
    /// <summary>How tall inline sprites are drawn, as a share of the font size; lines grow to hold them.</summary>
    public float SpriteScale { get => spriteScale; set => Set(ref spriteScale, value); }
    /// <summary>Where inline sprites are looked up; <see cref="SpriteAtlas.Default"/> when not set.</summary>
    public SpriteAtlas? Atlas { get => atlas; set => Set(ref atlas, value); }

    /// <summary>The size actually drawn (smaller than <see cref="FontSize"/> when shrunk to fit).</summary>
    public float RenderedFontSize => EnsureLayout().FontSize;
    /// <summary>The smallest size the label may be drawn at when it fits itself.</summary>
    public float SmallestFontSize => Math.Min(fontSize, Math.Max(minFontSize, fontSize * ShrinkFloor));
    /// <summary>Some of the text did not fit its box and was cut with an ellipsis.</summary>
    public bool IsCut => EnsureLayout().IsCut;
    public int LineCount => EnsureLayout().LineCount;
    /// <summary>The laid-out text's width and height in canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            var l = EnsureLayout();
            return new Vector2(l.Width, l.Height);
        }
    }

    /// <summary>Where the laid-out text lies in the label's own space (its rectangle's units, y up).</summary>
    public Graphics.Rect TextBounds
    {
        get
        {
            var l = EnsureLayout();
            var rect = RectTransform.Rect;
            float x = rect.X + horizontal switch
            {
                HorizontalAlignment.Center => (rect.Width - l.Width) * 0.5f,
                HorizontalAlignment.Right => rect.Width - l.Width,
                _ => 0,
            };
            float top = rect.YMax - vertical switch
            {
                VerticalAlignment.Middle => (rect.Height - l.Height) * 0.5f,
                VerticalAlignment.Bottom => rect.Height - l.Height,
                _ => 0,
            };
            return new Graphics.Rect(x, top - l.Height, l.Width, l.Height);
        }
    }

    /// <summary>Where line <paramref name="index"/> is drawn in the label's own space (y up): only as wide as its words.</summary>
    public Graphics.Rect LineBounds(int index)
    {
        var l = EnsureLayout();
        var (x, top, width) = l.LinePlace(index);
        var rect = RectTransform.Rect;
        return new Graphics.Rect(rect.X + x, rect.YMax - top - l.LineHeight, width, l.LineHeight);
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
        version++;
    }

    /// <summary>
    /// The size the text takes at its full font size when <paramref name="width"/> wide: on one line when it does not
    /// wrap, else broken between words as the label itself would break it. The width a layout gives a label or its
    /// button so that it never has to shrink.
    /// </summary>
    public Vector2 PreferredSize(float width = float.PositiveInfinity)
    {
        width = Math.Min(width, Unbounded);
        var usedAtlas = atlas ?? SpriteAtlas.Default;
        ref var cached = ref width >= Unbounded ? ref oneLine : ref wrapped;
        if (cached.Version == version && cached.Sprites == usedAtlas.Count && cached.Width == width)
            return cached.Size;
        measuring.Build(text, UsedFont, Platform.Graphics, fontSize, fontSize, lineSpacing, width, Unbounded, wrap, overflow, richText,
            usedAtlas, horizontal, vertical, spriteScale);
        cached = (version, usedAtlas.Count, width, new Vector2(measuring.Width, measuring.Height));
        return cached.Size;
    }

    /// <summary>The drawn pieces: runs of characters of <see cref="Text"/>, inline sprites, an ellipsis.</summary>
    internal IReadOnlyList<TextLayout.Run> Runs => EnsureLayout().Runs;

    TextLayout EnsureLayout()
    {
        var size = RectTransform.Rect.Size;
        var usedAtlas = atlas ?? SpriteAtlas.Default;
        if (!dirty && size == laidOutSize && usedAtlas.Count == laidOutAtlasCount)
            return layout;
        dirty = false;
        laidOutSize = size;
        laidOutAtlasCount = usedAtlas.Count;
        layout.Build(text, UsedFont, Platform.Graphics, fontSize, SmallestFontSize, lineSpacing,
            size.X, size.Y, wrap, overflow, richText, usedAtlas, horizontal, vertical, spriteScale);
        return layout;
    }

    Font UsedFont => font ?? Platform.Assets.DefaultFont;

    internal override void Draw(RenderList list, float groupAlpha)
    {
        if (text.Length == 0)
            return;
        var l = EnsureLayout();
        var rt = RectTransform;
        var m = rt.ScreenMatrix;
        var rect = rt.Rect;
        float scale = new Vector2(m.M11, m.M12).Length();
        float rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var baseColor = DrawColor(groupAlpha);
        var usedFont = UsedFont;
        var runs = l.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = run.HasColor ? run.Color with { A = run.Color.A * baseColor.A } : baseColor;
            if (color.A <= 0)
                continue;
            float left = rect.X + run.X, top = rect.YMax - run.Top;
            if (run.Sprite != null)
            {
                float h = l.FontSize * l.SpriteScale;
                var local = new Graphics.Rect(left, top - (l.LineHeight + h) * 0.5f, run.SpriteWidth, h);
                // Sprites keep their own colours; only the fade applies.
                QuadWriter.Whole(list, m, local, run.Sprite, Color.White with { A = color.A }, Node.Name);
                continue;
            }
            if (!run.IsEllipsis && run.Length == 0)
                continue;
            if (Outlined && color.R * 0.2126f + color.G * 0.7152f + color.B * 0.0722f > 0.5f)
            {
                float edge = MathF.Max(1.5f, l.FontSize * scale * 0.06f);
                foreach (var direction in OutlineDirections)
                    AddRun(list, run, usedFont, l.FontSize * scale, Vector2.Transform(new Vector2(left, top), m) + direction * edge,
                        rotation, OutlineColor with { A = color.A });
            }
            AddRun(list, run, usedFont, l.FontSize * scale, Vector2.Transform(new Vector2(left, top), m), rotation, color);
        }
    }

    void AddRun(RenderList list, in TextLayout.Run run, Font usedFont, float size, Vector2 position, float rotation, Color color)
    {
        ref var c = ref list.Add();
        c.Kind = DrawKind.Text;
        c.FontId = usedFont.Id;
        c.Text = run.IsEllipsis ? TextLayout.EllipsisText : text;
        c.TextStart = run.IsEllipsis ? 0 : run.Start;
        c.TextLength = run.IsEllipsis ? TextLayout.EllipsisText.Length : run.Length;
        c.FontSize = size;
        c.Position = position;
        c.Rotation = rotation;
        c.Color = color;
        c.Source = Node.Name;
    }
}
