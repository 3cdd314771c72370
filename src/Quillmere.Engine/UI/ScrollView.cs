using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;

namespace Quillmere.Engine.UI;

/// <summary>
/// Scrolls a tall <see cref="Content"/> up and down inside its own rectangle (the viewport, masked) by dragging or
/// with the wheel; a released drag glides on and slows down. <see cref="NormalizedPosition"/> is 1 at the top and
/// 0 at the bottom.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    static readonly List<ScrollView> enabled = [];

    RectTransform? content;
    float velocity;
    bool dragging;

    /// <summary>
    /// The list whose viewport holds a window pixel, the newest first, on the newest overlay when one is open:
    /// the wheel scrolls a list between its cards as well as over them.
    /// </summary>
    public static ScrollView? FindAt(Vector2 screen)
    {
        var top = ModalLayer.Top;
        for (int i = enabled.Count - 1; i >= 0; i--)
        {
            var view = enabled[i];
            if (view.ScrollRange > 0 && (top == null ? !ModalLayer.IsInsideAny(view.Node) : top.Contains(view.Node))
                && view.Viewport.ContainsScreenPoint(screen))
                return view;
        }
        return null;
    }

    protected internal override void OnEnable() => enabled.Add(this);

    protected internal override void OnDisable() => enabled.Remove(this);

    /// <summary>The scrolled rectangle; it is anchored to the top of the viewport and spans its width.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            if (value == null)
                return;
            value.AnchorMin = new Vector2(0, 1);
            value.AnchorMax = new Vector2(1, 1);
            value.Pivot = new Vector2(0.5f, 1);
            value.SizeDelta = new Vector2(0, value.SizeDelta.Y);
            value.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>How much of the glide speed is left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public event Action<float>? ValueChanged;

    public RectTransform Viewport => RectTransform.Of(Node);

    /// <summary>How far the content can move: its height beyond the viewport's, in canvas units.</summary>
    public float ScrollRange => content == null ? 0 : Math.Max(0, content.Rect.Height - Viewport.Rect.Height);

    /// <summary>Canvas units scrolled down from the top.</summary>
    public float Offset => content?.AnchoredPosition.Y ?? 0;

    public float NormalizedPosition
    {
        get
        {
            float range = ScrollRange;
            return range > 0 ? 1f - Offset / range : 1f;
        }
        set
        {
            velocity = 0;
            SetOffset((1f - Math.Clamp(value, 0f, 1f)) * ScrollRange);
        }
    }

    protected internal override void Awake() => RectMask.On(Node);

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = 0;
    }

    public void OnDrag(PointerEvent e)
    {
        // Window pixels are y down: a finger moving up pulls the content up, scrolling further down.
        float units = -e.Delta.Y / Scale;
        SetOffset(Offset + units);
        float dt = Math.Max(Time.UnscaledDeltaTime, 1e-4f);
        velocity = Lerp(velocity, units / dt, 0.5f);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        velocity = 0;
        SetOffset(Offset - e.ScrollDelta * WheelStep);
    }

    protected internal override void Update()
    {
        if (dragging || velocity == 0)
            return;
        float dt = Time.UnscaledDeltaTime;
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(velocity) < 1f)
            velocity = 0;
        float before = Offset;
        SetOffset(before + velocity * dt);
        if (Offset == before)
            velocity = 0;
    }

    float Scale => Viewport.Canvas?.ScaleFactor ?? 1f;

    /// <summary>
    /// Scrolls just far enough that <paramref name="target"/>, a part of the content, shows whole; one taller than
    /// the view shows its top. Keys that move the ring to a part scrolled away bring it back into sight.
    /// </summary>
    public void Reveal(RectTransform target)
    {
        var view = Viewport.ScreenBounds;
        var part = target.ScreenBounds;
        // Window pixels are y down, as the offset is.
        float pixels = part.Y < view.Y || part.Height > view.Height ? part.Y - view.Y
            : part.YMax > view.YMax ? part.YMax - view.YMax
            : 0;
        if (pixels == 0)
            return;
        velocity = 0;
        SetOffset(Offset + pixels / Scale);
    }

    /// <summary>The nearest list that scrolls <paramref name="part"/>, if any.</summary>
    public static ScrollView? Around(Node part)
    {
        for (var node = part.Parent; node != null; node = node.Parent)
            if (node.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view)
                return view;
        return null;
    }

    void SetOffset(float offset)
    {
        if (content == null)
            return;
        float clamped = Math.Clamp(offset, 0, ScrollRange);
        if (clamped == Offset)
            return;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, clamped);
        ValueChanged?.Invoke(NormalizedPosition);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
