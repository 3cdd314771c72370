using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>
/// Lays out a canvas's rectangles top-down: safe areas and kept shapes first, then the rectangle, then the layout group that
/// places the children. Runs before pointer routing and before drawing.
/// </summary>
internal static class UILayout
{
    public static void Refresh(Canvas canvas)
    {
        Lay(canvas);
        for (int pass = 0; pass < 4 && canvas.GiveWay(Screen.Width, Screen.Height); pass++)
            Lay(canvas);
    }

    static void Lay(Canvas canvas)
    {
        var matrix = canvas.Fit(Screen.Width, Screen.Height);
        var rt = canvas.RectTransform;
        rt.Canvas = canvas;
        rt.LayoutAsCanvas(canvas.Size, matrix);
        var children = canvas.Node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], rt.Rect, rt.ScreenMatrix, canvas);
    }

    /// <summary>Refreshes the root canvas a node is drawn on (when it is on one).</summary>
    public static void RefreshFor(Node node)
    {
        Canvas? root = null;
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { } c)
                root = c;
        if (root != null)
            Refresh(root);
    }

    static void Visit(Node node, Rect parentRect, in Matrix3x2 parentMatrix, Canvas canvas)
    {
        if (!node.ActiveSelf)
            return;
        Rect rect;
        Matrix3x2 matrix;
        var rt = node.GetComponent<RectTransform>();
        if (rt != null)
        {
            rt.Canvas = canvas;
            if (node.GetComponent<SafeArea>() is { IsActiveAndEnabled: true } safe)
                safe.Apply(rt, canvas);
            if (node.GetComponent<AspectFitter>() is { IsActiveAndEnabled: true } fitter)
                fitter.Apply(rt, parentRect);
            var group = node.GetComponent<LayoutGroup>();
            if (group is { IsActiveAndEnabled: true })
                group.FitContainer(rt, parentRect);
            rt.Layout(parentRect, parentMatrix);
            if (group is { IsActiveAndEnabled: true })
                group.Arrange(rt);
            if (node.GetComponent<PagedScrollView>() is { IsActiveAndEnabled: true } paged)
                paged.ArrangePages(rt.Rect);
            rect = rt.Rect;
            matrix = rt.ScreenMatrix;
        }
        else
        {
            // A plain node inside a canvas moves its children by its own transform and keeps the parent's rectangle.
            var p = node.LocalPosition;
            matrix = Matrix3x2.CreateScale(node.LocalScale.X, node.LocalScale.Y)
                     * Matrix3x2.CreateRotation(node.LocalRotation * MathF.PI / 180f)
                     * Matrix3x2.CreateTranslation(p.X, p.Y)
                     * parentMatrix;
            rect = new Rect(parentRect.X - p.X, parentRect.Y - p.Y, parentRect.Width, parentRect.Height);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], rect, matrix, canvas);
    }
}
