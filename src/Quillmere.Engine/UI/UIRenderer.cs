/*
 * Walks a canvas's node tree depth first and lets each enabled graphic add itself to the render
 * list. Opacity travels down as an argument, multiplied by the enabled canvas groups on the way,
 * while clip rectangles sit on one shared stack. Each visit therefore has to pop what it pushed
 * before it returns.
 */
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>Draws a laid-out canvas in tree order: a node's graphics, then its children; masks clip their subtree.</summary>
internal static class UIRenderer
{
    public static void Draw(Canvas canvas, RenderList list, ClipStack clips) => Visit(canvas.Node, 1f, list, clips);

    static void Visit(Node node, float alpha, RenderList list, ClipStack clips)
    {
        if (!node.ActiveSelf)
            return;
        var components = node.Components;
        bool masked = false;
        // Groups and masks are gathered before anything is drawn, so they cover the node's own
        // graphics whatever the component order. Only the first enabled mask pushes, which keeps
        // one pop enough.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is CanvasGroup group)
                alpha *= group.Alpha;
            else if (c is RectMask mask && !masked)
            {
                clips.Push(mask.RectTransform.ScreenBounds);
                masked = true;
            }
        }
        if (alpha <= 0)
        {
            // Leaving early must still restore the stack, or later siblings would be clipped by
            // this mask.
            if (masked)
                clips.Pop();
            return;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                graphic.Draw(list, alpha);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], alpha, list, clips);
        if (masked)
            clips.Pop();
    }
}
