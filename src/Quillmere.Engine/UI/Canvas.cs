using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>
/// Screen-space UI drawn over the world. Designed at a reference resolution (1080x1920) and scaled to fit the
/// window: on wide windows the content stays centred at the reference aspect; on tall windows it keeps the
/// reference width and gains height, so top and bottom bars stay at the edges. Units are reference pixels, y up.
/// </summary>
public sealed class Canvas : Component
{
    static readonly List<Canvas> enabled = [];

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public CanvasScaling Scaling { get; set; } = CanvasScaling.Fit;

    /// <summary>
    /// The fewest window pixels a canvas unit may take on a fitted canvas before the interface scale, so a short
    /// window keeps its text legible: the canvas then shows fewer units than the reference height. 0 leaves the fit alone.
    /// </summary>
    public static float MinimumScale { get; set; }

    /// <summary>
    /// The player's interface scale: fitted canvases draw their units this many times larger, so they hold fewer
    /// units and their layouts take what is left. A canvas whose controls would then leave the window gives way
    /// as far as needed, never below 100%, so everything stays in reach. Full-window pictures
    /// (<see cref="CanvasScaling.Cover"/>) ignore it.
    /// </summary>
    public static float InterfaceScale { get; set; } = 1f;

    /// <summary>The fewest units a fitted canvas holds across and down under a larger interface: the screens are laid out for no less.</summary>
    public static readonly Vector2 MinimumUnits = new(900, 960);

    // This canvas's share of the interface scale that fits its controls in the window, and what it was found for.
    float fitted = 1f;
    float fittedFor = 1f;
    // The most the window has room for at all, from the fewest units the screens are laid out for.
    float room = float.MaxValue;
    int fittedWidth, fittedHeight;

    /// <summary>The interface scale this canvas draws at: the player's, or less where its controls would not fit.</summary>
    public float UsedInterfaceScale =>
        Scaling == CanvasScaling.Fit ? MathF.Max(MathF.Min(1f, InterfaceScale), MathF.Min(InterfaceScale * fitted, room)) : 1f;

    /// <summary>
    /// After a layout at a scale above 100%: when the controls reach past the window, the scale is lowered by
    /// the share that overflows; true when it changed, so the canvas is laid out again.
    /// </summary>
    internal bool GiveWay(int width, int height)
    {
        if (Scaling != CanvasScaling.Fit || InterfaceScale <= 1f || UsedInterfaceScale <= 1f)
            return false;
        float minX = 0, minY = 0, maxX = width, maxY = height;
        foreach (var selectable in Selectable.AllEnabled)
        {
            if (!selectable.Navigable || selectable.RectTransform.Canvas != this || !selectable.Node.ActiveInHierarchy)
                continue;
            // A control inside a scrolled list counts by the list's window, which must fit; the list scrolls.
            var bounds = (selectable.Node.GetComponentInParent<RectMask>()?.RectTransform ?? selectable.RectTransform).ScreenBounds;
            minX = MathF.Min(minX, bounds.X);
            minY = MathF.Min(minY, bounds.Y);
            maxX = MathF.Max(maxX, bounds.XMax);
            maxY = MathF.Max(maxY, bounds.YMax);
        }
        float share = MathF.Min(width / (maxX - minX), height / (maxY - minY));
        if (share >= 0.999f)
            return false;
        fitted = MathF.Max(1f / InterfaceScale, UsedInterfaceScale * share * 0.98f / InterfaceScale);
        return true;
    }

    /// <summary>Canvases draw in increasing sorting order, after the world; equal orders keep the order they were enabled in.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Window pixels per canvas unit, as of the latest layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas area in window pixels (y down), as of the latest layout.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size { get; private set; }

    public RectTransform RectTransform => RectTransform.Of(Node);

    public static IReadOnlyList<Canvas> AllEnabled => enabled;

    protected internal override void OnEnable() => enabled.Add(this);
    protected internal override void OnDisable() => enabled.Remove(this);

    /// <summary>Brings every canvas's rectangles up to date now (they are refreshed before input and drawing).</summary>
    public static void ForceUpdateCanvases()
    {
        for (int i = 0; i < enabled.Count; i++)
            if (enabled[i].IsRoot)
                UILayout.Refresh(enabled[i]);
    }

    /// <summary>The root canvases, back to front (pointers try them front to back).</summary>
    internal static void CollectInDrawOrder(List<Canvas> results)
    {
        results.Clear();
        for (int i = 0; i < enabled.Count; i++)
        {
            var canvas = enabled[i];
            if (!canvas.IsRoot)
                continue;
            // Insertion keeps equal orders as they were: a stable sort without a comparer object.
            int at = results.Count;
            while (at > 0 && results[at - 1].SortingOrder > canvas.SortingOrder)
                at--;
            results.Insert(at, canvas);
        }
    }

    /// <summary>True when no canvas encloses this one; enclosed canvases draw as part of their root.</summary>
    public bool IsRoot => Node.Parent?.GetComponentInParent<Canvas>() == null;

    /// <summary>The canvas point (units, y up, origin at the canvas centre) under a window pixel.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => RectTransform.ScreenToLocal(screen);

    internal Matrix3x2 Fit(int width, int height)
    {
        var reference = ReferenceResolution;
        float scale;
        Vector2 size;
        if (Scaling == CanvasScaling.Cover)
        {
            scale = MathF.Max(width / reference.X, height / reference.Y);
            size = reference;
        }
        else
        {
            // A wider window keeps the reference height and widens the canvas, so dims and corner anchors reach
            // the window's edges; a taller one keeps the reference width and gains height.
            if (fittedFor != InterfaceScale || fittedWidth != width || fittedHeight != height)
            {
                // A new scale or window: the whole of the player's scale is tried again.
                fitted = 1f;
                fittedFor = InterfaceScale;
                fittedWidth = width;
                fittedHeight = height;
            }
            // A short window takes larger units to keep text legible, never so large that the reference width no
            // longer fits: it shows less of the reference height. A smaller interface never goes below that either.
            float legible = MathF.Min(MinimumScale, width / reference.X);
            float fit = MathF.Max(MathF.Min(width / reference.X, height / reference.Y), legible);
            // A larger one stops where the canvas would hold fewer units than the layouts are made for.
            room = MathF.Max(1f, MathF.Min(width / MinimumUnits.X, height / MinimumUnits.Y) / fit);
            scale = MathF.Max(fit * UsedInterfaceScale, legible);
            size = new Vector2(width / scale, height / scale);
        }
        ScaleFactor = scale;
        Size = size;
        ScreenRect = new Rect((width - size.X * scale) * 0.5f, (height - size.Y * scale) * 0.5f, size.X * scale, size.Y * scale);
        return Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(width * 0.5f, height * 0.5f);
    }
}
