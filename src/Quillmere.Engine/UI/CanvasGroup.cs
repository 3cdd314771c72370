using Quillmere.Engine.Core;

namespace Quillmere.Engine.UI;

/// <summary>
/// Fades a subtree (<see cref="Alpha"/>) and controls its pointers: a group that is not interactable or does not
/// block raycasts makes everything under it ignore pointers, which then reach what lies behind.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups around a node (the node's own included) let its controls be used.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false })
                return false;
        return true;
    }

    /// <summary>Whether the group lets pointers reach its subtree.</summary>
    internal bool PassesPointers => !IsActiveAndEnabled || (Interactable && BlocksRaycasts);
}
