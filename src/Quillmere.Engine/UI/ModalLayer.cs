using Quillmere.Engine.Core;

namespace Quillmere.Engine.UI;

/// <summary>
/// Marks an overlay (a card, a dialog, a pop-up, a result screen) while its node is active: the newest one
/// takes the back key before the screen under it, and keyboard focus stays among its own controls.
/// </summary>
public sealed class ModalLayer : Component
{
    static readonly List<ModalLayer> open = [];

    /// <summary>
    /// What the back key does on this overlay. With a handler the overlay takes the key before anything else sees
    /// it; without one the key is left for the overlay to read itself.
    /// </summary>
    public event Action? BackPressed;

    /// <summary>The overlay answers the back key through <see cref="BackPressed"/>.</summary>
    public bool HandlesBack => BackPressed != null;

    /// <summary>The overlay that holds the back key and the focus, or null when the screen itself has them.</summary>
    public static ModalLayer? Top => open.Count > 0 ? open[^1] : null;

    public static bool AnyOpen => open.Count > 0;

    /// <summary>Where the ring lands when the overlay opens while the keyboard is in use (its main action).</summary>
    public Selectable? FirstFocus { get; set; }

    protected internal override void OnEnable()
    {
        open.Remove(this);
        open.Add(this);
    }

    protected internal override void OnDisable() => open.Remove(this);

    /// <summary>Where the overlay's controls are, when not under its own node (a pop-up shown with its dim).</summary>
    public Node? Scope { get; set; }

    /// <summary>Whether <paramref name="node"/> is inside the overlay's controls.</summary>
    public bool Contains(Node node)
    {
        var scope = Scope ?? Node;
        for (var n = node; n != null; n = n.Parent)
            if (n == scope)
                return true;
        return false;
    }

    /// <summary>Whether <paramref name="node"/> sits inside any open overlay.</summary>
    public static bool IsInsideAny(Node node)
    {
        for (int i = 0; i < open.Count; i++)
            if (open[i].Contains(node))
                return true;
        return false;
    }

    internal void PressBack()
    {
        try
        {
            BackPressed?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Error($"Back key on '{Node.Name}' failed: {ex}");
        }
    }

    internal static void Reset() => open.Clear();
}
