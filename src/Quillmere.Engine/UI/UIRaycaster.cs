using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.UI;

/// <summary>
/// Finds the top-most UI graphic under a window pixel: canvases front to back, later siblings over earlier ones,
/// children over their parent. A clear graphic still catches pointers (a blocker). Masks cut their subtree; a group that does not pass pointers hides its subtree.
/// </summary>
internal static class UIRaycaster
{
    static readonly List<Canvas> canvases = [];

    public static Node? Raycast(Vector2 screen)
    {
        Canvas.CollectInDrawOrder(canvases);
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (Visit(canvases[i].Node, screen) is { } hit)
                return hit;
        return null;
    }

    static Node? Visit(Node node, Vector2 screen)
    {
        if (!node.ActiveSelf)
            return null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is CanvasGroup group && !group.PassesPointers)
                return null;
            if (c is RectMask mask && !mask.RectTransform.ContainsScreenPoint(screen))
                return null;
        }
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (Visit(children[i], screen) is { } hit)
                return hit;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                && graphic.RectTransform.ContainsScreenPoint(screen))
                return node;
        return null;
    }
}
