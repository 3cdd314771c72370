using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Input;

namespace Quillmere.Engine.UI;

/// <summary>
/// Pages side by side, one viewport wide each, swiped horizontally and snapped to the nearest page on release (or
/// to the next one after a quick flick). The pages are the active children of <see cref="Content"/>, laid out by
/// the view itself.
/// </summary>
public sealed class PagedScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    float position;
    float dragStart;
    bool dragging;
    int pageCount;

    /// <summary>The node whose children are the pages.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Part of a page a drag must cover to move on to the next page.</summary>
    public float SwipeThreshold { get; set; } = 0.15f;

    /// <summary>How quickly a released view settles on its page (higher is faster).</summary>
    public float SnapSpeed { get; set; } = 12f;

    public int CurrentPage { get; private set; }

    public int PageCount => pageCount;

    /// <summary>The scroll position in pages (1.5 is half way between the second and third page).</summary>
    public float Position => position;

    /// <summary>Raised with the new page when the page being shown or snapped to changes.</summary>
    public event Action<int>? PageChanged;

    protected internal override void Awake() => RectMask.On(Node);

    /// <summary>Moves to a page, sliding there or at once.</summary>
    public void GoToPage(int index, bool animate = true)
    {
        SetPage(Math.Clamp(index, 0, Math.Max(0, pageCount - 1)));
        if (!animate)
            position = CurrentPage;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        dragStart = position;
    }

    public void OnDrag(PointerEvent e)
    {
        float width = PageWidthPixels;
        if (width > 0)
            position = Math.Clamp(position - e.Delta.X / width, -0.25f, Math.Max(0, pageCount - 1) + 0.25f);
    }

    public void OnEndDrag(PointerEvent e)
    {
        dragging = false;
        float moved = position - dragStart;
        int from = (int)MathF.Round(dragStart);
        int target = MathF.Abs(moved) >= SwipeThreshold && MathF.Abs(moved) < 0.5f
            ? from + Math.Sign(moved)
            : (int)MathF.Round(position);
        GoToPage(target);
    }

    protected internal override void Update()
    {
        if (dragging || position == CurrentPage)
            return;
        float k = 1f - MathF.Exp(-SnapSpeed * Time.UnscaledDeltaTime);
        position += (CurrentPage - position) * k;
        if (MathF.Abs(position - CurrentPage) < 0.001f)
            position = CurrentPage;
    }

    void SetPage(int page)
    {
        if (page == CurrentPage)
            return;
        CurrentPage = page;
        PageChanged?.Invoke(page);
    }

    float PageWidthPixels
    {
        get
        {
            var rt = RectTransform.Of(Node);
            return rt.Rect.Width * (rt.Canvas?.ScaleFactor ?? 1f);
        }
    }

    /// <summary>Lays the pages out side by side in the viewport's rectangle; called by the canvas layout.</summary>
    internal void ArrangePages(Rect viewport)
    {
        if (Content == null)
            return;
        var pages = Content.Node.Children;
        pageCount = 0;
        for (int i = 0; i < pages.Count; i++)
        {
            if (!pages[i].ActiveSelf || pages[i].GetComponent<RectTransform>() is not { } page)
                continue;
            page.AnchorMin = Vector2.Zero;
            page.AnchorMax = new Vector2(0, 1);
            page.Pivot = new Vector2(0, 0.5f);
            page.SizeDelta = new Vector2(viewport.Width, 0);
            page.AnchoredPosition = new Vector2(pageCount * viewport.Width, 0);
            pageCount++;
        }
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = new Vector2(0, 1);
        Content.Pivot = new Vector2(0, 0.5f);
        Content.SizeDelta = new Vector2(pageCount * viewport.Width, 0);
        Content.AnchoredPosition = new Vector2(-position * viewport.Width, 0);
        if (CurrentPage >= pageCount && pageCount > 0)
            GoToPage(pageCount - 1, animate: false);
    }
}
