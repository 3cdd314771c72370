using System.Numerics;
using System.Text;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>What is wrong with one control or label on the screen.</summary>
public enum LayoutFault
{
    /// <summary>Part of the control lies outside the window.</summary>
    Outside,
    /// <summary>Something drawn or catching pointers over the control hides part of it.</summary>
    Covered,
    /// <summary>The text did not fit its box at its smallest size and was cut.</summary>
    TextCut,
    /// <summary>The text runs past its box.</summary>
    TextSpills,
    /// <summary>The text is drawn smaller than the legible size in window pixels.</summary>
    TextTooSmall,
    /// <summary>The text runs into a control it is not part of, under or over it.</summary>
    TextOverControl,
}

/// <summary>One fault, with the path of the node it is about and what it met.</summary>
public readonly record struct LayoutProblem(LayoutFault Fault, string Node, string Detail)
{
    public override string ToString() => $"{Fault} {Node}: {Detail}";
}

/// <summary>
/// Looks at the screen as laid out now and reports what a player could not use or read: controls of the topmost
/// layer (an open overlay, else the screen) that lie outside the window or under something else, and labels whose
/// text is cut, spills out of its box or is drawn too small to read. Every visible control is judged, whether it can
/// be pressed now or not: a locked one opens later in the same place. A control inside a scroll view is judged by
/// the part its viewport shows; a label by the lines it draws, so a wide box around a short word meets nothing.
/// Nothing is changed.
/// </summary>
public sealed class LayoutAudit
{
    /// <summary>Text drawn smaller than this many window pixels is hard to read.</summary>
    public const float LegiblePixels = 12f;

    const float Tolerance = 1f;
    const float VisibleAlpha = 0.05f;

    readonly struct Drawn(Graphic graphic, int order, Rect clip, float alpha)
    {
        public readonly Graphic Graphic = graphic;
        public readonly int Order = order;
        public readonly Rect Clip = clip;
        public readonly float Alpha = alpha;
    }

    readonly List<Drawn> drawn = [];
    readonly List<Canvas> canvases = [];
    readonly List<(Selectable Control, Rect Seen, int Order)> judged = [];

    public List<LayoutProblem> Problems { get; } = [];

    /// <summary>How many controls and labels the latest look judged.</summary>
    public int ControlsChecked { get; private set; }
    public int LabelsChecked { get; private set; }

    /// <summary>Lays the canvases out and judges every control and label of the topmost layer.</summary>
    public IReadOnlyList<LayoutProblem> Check()
    {
        Problems.Clear();
        ControlsChecked = LabelsChecked = 0;
        Canvas.ForceUpdateCanvases();
        CollectDrawn();
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        var top = ModalLayer.Top;
        CollectControls(top);
        for (int i = 0; i < drawn.Count; i++)
        {
            var d = drawn[i];
            if (!InTopLayer(d.Graphic.Node, top))
                continue;
            if (d.Graphic is TextLabel label && label.Text.Length > 0 && d.Alpha * label.Color.A > VisibleAlpha)
                CheckLabel(label, d.Clip);
        }
        foreach (var (control, seen, order) in judged)
            CheckControl(control, seen, order, window);
        return Problems;
    }

    /// <summary>The controls of the topmost layer as they show: each with the part of it its viewport lets through.</summary>
    void CollectControls(ModalLayer? top)
    {
        judged.Clear();
        for (int i = 0; i < drawn.Count; i++)
        {
            var d = drawn[i];
            if (d.Graphic.GetComponent<Selectable>() is not { } control || control.TargetGraphic != d.Graphic && control.GetComponent<Graphic>() != d.Graphic)
                continue;
            if (!control.IsActiveAndEnabled || !control.Navigable || !InTopLayer(control.Node, top) || d.Alpha <= VisibleAlpha)
                continue;
            var seen = Intersect(control.RectTransform.ScreenBounds, d.Clip);
            if (seen.Width > Tolerance && seen.Height > Tolerance)
                judged.Add((control, seen, d.Order));
        }
    }

    static bool InTopLayer(Node node, ModalLayer? top) => top != null ? top.Contains(node) : !ModalLayer.IsInsideAny(node);

    void CheckControl(Selectable control, Rect seen, int order, Rect window)
    {
        ControlsChecked++;
        if (seen.X < window.X - Tolerance || seen.Y < window.Y - Tolerance || seen.XMax > window.XMax + Tolerance || seen.YMax > window.YMax + Tolerance)
            Problems.Add(new LayoutProblem(LayoutFault.Outside, PathOf(control.Node), $"{Describe(seen)} in a {window.Width}x{window.Height} window"));
        Span<Vector2> points =
        [
            seen.Center,
            seen.Center + new Vector2(-0.3f, -0.3f) * seen.Size,
            seen.Center + new Vector2(0.3f, -0.3f) * seen.Size,
            seen.Center + new Vector2(-0.3f, 0.3f) * seen.Size,
            seen.Center + new Vector2(0.3f, 0.3f) * seen.Size,
        ];
        foreach (var point in points)
        {
            if (!window.Contains(point))
                continue;
            if (CoverAt(control, order, point) is { } cover)
            {
                Problems.Add(new LayoutProblem(LayoutFault.Covered, PathOf(control.Node), $"under {PathOf(cover)}"));
                return;
            }
        }
    }

    /// <summary>What hides <paramref name="control"/> at a window pixel: a pointer catcher or a graphic drawn after it.</summary>
    Node? CoverAt(Selectable control, int order, Vector2 point)
    {
        if (UIRaycaster.Raycast(point) is { } hit && !IsWithin(hit, control.Node) && !IsWithin(control.Node, hit))
            return hit;
        for (int i = 0; i < drawn.Count; i++)
        {
            var d = drawn[i];
            if (d.Order <= order || d.Alpha * d.Graphic.Color.A <= VisibleAlpha || IsWithin(d.Graphic.Node, control.Node))
                continue;
            var bounds = d.Graphic is TextLabel label
                ? (label.Text.Length == 0 ? default : ScreenBoundsOf(label.RectTransform, label.TextBounds))
                : d.Graphic.RectTransform.ScreenBounds;
            if (Intersect(bounds, d.Clip).Contains(point) && bounds.Width > 0 && d.Graphic.Hides(point))
                return d.Graphic.Node;
        }
        return null;
    }

    void CheckLabel(TextLabel label, Rect clip)
    {
        var rt = label.RectTransform;
        if (Intersect(rt.ScreenBounds, clip) is { Width: <= 0 } or { Height: <= 0 })
            return;
        LabelsChecked++;
        string path = PathOf(label.Node);
        float pixels = label.RenderedFontSize * PixelsPerUnit(rt);
        if (label.IsCut)
            Problems.Add(new LayoutProblem(LayoutFault.TextCut, path, $"\"{label.Text}\" cut at {label.RenderedFontSize:0.#} in a {Describe(rt.Rect)} box"));
        else if (label.Overflow == TextOverflow.Overflow)
        {
            var text = label.TextSize;
            var box = rt.Rect.Size;
            if (text.X > box.X + Tolerance || text.Y > box.Y + label.RenderedFontSize * 0.5f)
                Problems.Add(new LayoutProblem(LayoutFault.TextSpills, path, $"\"{label.Text}\" needs {text.X:0}x{text.Y:0} in a {box.X:0}x{box.Y:0} box"));
        }
        if (pixels < LegiblePixels - 0.01f)
            Problems.Add(new LayoutProblem(LayoutFault.TextTooSmall, path, $"\"{label.Text}\" drawn {pixels:0.#} px tall"));
        CheckTextOverControls(label, clip, path);
    }

    /// <summary>
    /// A line of the label drawn across a control it is not part of, whichever is drawn first: under the control its
    /// words are hidden, over it they hide what is pressed. A button's own caption is part of it.
    /// </summary>
    void CheckTextOverControls(TextLabel label, Rect clip, string path)
    {
        foreach (var (control, seen, _) in judged)
        {
            if (IsWithin(label.Node, control.Node) || IsWithin(control.Node, label.Node))
                continue;
            for (int line = 0; line < label.LineCount; line++)
            {
                var met = Intersect(Intersect(ScreenBoundsOf(label.RectTransform, label.LineBounds(line)), clip), seen);
                if (met.Width > Tolerance && met.Height > Tolerance)
                {
                    Problems.Add(new LayoutProblem(LayoutFault.TextOverControl, path, $"\"{label.Text}\" runs {met.Width:0}x{met.Height:0} into {PathOf(control.Node)}"));
                    break;
                }
            }
        }
    }

    static float PixelsPerUnit(RectTransform rt)
    {
        var m = rt.ScreenMatrix;
        return new Vector2(m.M11, m.M12).Length();
    }

    void CollectDrawn()
    {
        drawn.Clear();
        Canvas.CollectInDrawOrder(canvases);
        var everywhere = new Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        foreach (var canvas in canvases)
            Visit(canvas.Node, 1f, everywhere);
    }

    void Visit(Node node, float alpha, Rect clip)
    {
        if (!node.ActiveSelf)
            return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is CanvasGroup group)
                alpha *= group.Alpha;
            else if (c is RectMask mask)
                clip = Intersect(clip, mask.RectTransform.ScreenBounds);
        }
        if (alpha <= 0)
            return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                drawn.Add(new Drawn(graphic, drawn.Count, clip, alpha));
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], alpha, clip);
    }

    static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    static Rect ScreenBoundsOf(RectTransform rt, Rect local)
    {
        var a = rt.LocalToScreen(local.Min);
        var b = rt.LocalToScreen(local.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return max.X > min.X && max.Y > min.Y ? Rect.FromMinMax(min, max) : default;
    }

    static string Describe(Rect r) => $"{r.Width:0}x{r.Height:0} at ({r.X:0},{r.Y:0})";

    /// <summary>The node's names from its root down, "/" between them.</summary>
    public static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null; n = n.Parent)
            names.Add(n.Name);
        names.Reverse();
        return new StringBuilder().AppendJoin('/', names).ToString();
    }
}
