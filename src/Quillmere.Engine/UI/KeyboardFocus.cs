using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.UI;

/// <summary>
/// Keyboard play on every screen: Tab / Shift+Tab and the arrows move a visible ring among the interactable
/// controls of the topmost layer (an open overlay keeps it among its own), Enter or Space presses the control
/// under the ring, and the back key goes to the newest overlay, when it answers it, before the screen. The ring hides as soon as the
/// mouse moves. Screens that use the arrows themselves (the board) claim them; Tab then takes the ring to the
/// controls and, past the last one, back to the screen.
/// </summary>
public sealed class KeyboardFocus(PointerRouter pointers) : IFrameStage
{
    static readonly List<Selectable> candidates = [];
    static readonly HashSet<object> arrowOwners = [];
    static Selectable? focused;
    static ModalLayer? layerSeen;
    static bool firstFocusPending;
    static FocusRing? ring;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The control under the ring, or null.</summary>
    public static Selectable? Focused => focused;

    /// <summary>The player is playing with the keys (a key went down since the mouse last moved).</summary>
    public static bool KeyboardInUse { get; private set; }

    /// <summary>The colour of the ring, set once by the game to match its look.</summary>
    public static Color RingColor { get; set; } = new(1f, 0.85f, 0.35f, 1f);

    /// <summary>
    /// True when the arrows, Enter and Space belong to the screen itself: no overlay is open and no control
    /// holds the ring.
    /// </summary>
    public static bool ScreenKeysFree => focused == null && !ModalLayer.AnyOpen;

    /// <summary>The screen reads the arrows itself while <paramref name="owner"/> is claimed.</summary>
    public static void ClaimArrows(object owner) => arrowOwners.Add(owner);

    public static void ReleaseArrows(object owner) => arrowOwners.Remove(owner);

    /// <summary>Puts the ring on a control (null takes it away).</summary>
    public static void Focus(Selectable? selectable) => focused = selectable;

    public void Run()
    {
        if (Keyboard.AnyPressed || InputActions.AnyFired)
            KeyboardInUse = true;
        else if (pointers.MouseActive)
            KeyboardInUse = false;

        var top = ModalLayer.Top;
        if (top != layerSeen)
        {
            // An overlay starts on its main action, so Enter presses it; the ring shows once the keys are used.
            layerSeen = top;
            focused = null;
            firstFocusPending = top?.FirstFocus != null;
        }
        if (focused != null && !IsCandidate(focused, top))
            focused = null;
        // Tried each frame until the overlay's main action is laid out and can be pressed.
        if (firstFocusPending && focused == null && top?.FirstFocus is { } first && IsCandidate(first, top))
        {
            focused = first;
            firstFocusPending = false;
        }

        var before = focused;
        if (Keyboard.BackPressed && top is { HandlesBack: true })
        {
            Keyboard.TakeBack();
            top.PressBack();
        }
        else if (InputActions.WasFired(InputAction.NextControl))
            Tab(top, 1);
        else if (InputActions.WasFired(InputAction.PreviousControl))
            Tab(top, -1);
        else if (ArrowsAreOurs(top))
            Arrows(top);
        if (focused != null && focused != before)
            ScrollView.Around(focused.Node)?.Reveal(focused.RectTransform);
        if (focused != null && InputActions.WasFired(InputAction.Press))
            focused.Submit();

        ShowRing();
    }

    static bool ArrowsAreOurs(ModalLayer? top) => focused != null || top != null || arrowOwners.Count == 0;

    static void Arrows(ModalLayer? top)
    {
        if (InputActions.WasFired(InputAction.Left)) Move(top, new Vector2(-1, 0));
        else if (InputActions.WasFired(InputAction.Right)) Move(top, new Vector2(1, 0));
        else if (InputActions.WasFired(InputAction.Up)) Move(top, new Vector2(0, -1));
        else if (InputActions.WasFired(InputAction.Down)) Move(top, new Vector2(0, 1));
    }

    static void Tab(ModalLayer? top, int step)
    {
        Collect(top);
        if (candidates.Count == 0)
            return;
        candidates.Sort(ReadingOrder);
        int at = focused == null ? -1 : candidates.IndexOf(focused);
        // Where the screen reads the arrows itself, one stop past the ends gives the keys back to it.
        bool screenStop = top == null && arrowOwners.Count > 0;
        int stops = candidates.Count + (screenStop ? 1 : 0);
        int index = at < 0 ? (step > 0 ? 0 : candidates.Count - 1) : (at + step + stops) % stops;
        focused = index < candidates.Count ? candidates[index] : null;
        candidates.Clear();
    }

    static void Move(ModalLayer? top, Vector2 direction)
    {
        if (focused is Slider slider && direction.Y == 0)
        {
            slider.Step((int)direction.X);
            return;
        }
        if (focused is { ScreenAbove: true } && direction.Y < 0 && top == null && arrowOwners.Count > 0)
        {
            focused = null;
            return;
        }
        Collect(top);
        if (focused == null)
        {
            if (candidates.Count > 0)
            {
                candidates.Sort(ReadingOrder);
                focused = candidates[0];
            }
            candidates.Clear();
            return;
        }
        var from = focused.RectTransform.ScreenCenter;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == focused)
                continue;
            var delta = candidate.RectTransform.ScreenCenter - from;
            float along = Vector2.Dot(delta, direction);
            if (along <= 1f)
                continue;
            float across = MathF.Abs(direction.X * delta.Y - direction.Y * delta.X);
            float score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        if (best != null)
            focused = best;
        candidates.Clear();
    }

    static void Collect(ModalLayer? top)
    {
        candidates.Clear();
        foreach (var selectable in Selectable.AllEnabled)
            if (IsCandidate(selectable, top))
                candidates.Add(selectable);
    }

    static bool IsCandidate(Selectable selectable, ModalLayer? top)
    {
        if (selectable.Node.IsDestroyed || !selectable.IsActiveAndEnabled || !selectable.Navigable || !selectable.IsInteractable)
            return false;
        if (top != null ? !top.Contains(selectable.Node) : ModalLayer.IsInsideAny(selectable.Node))
            return false;
        var rect = selectable.RectTransform;
        if (rect.Canvas == null)
            return false;
        var bounds = rect.ScreenBounds;
        return bounds.Width > 0 && bounds.Height > 0 && bounds.XMax > 0 && bounds.YMax > 0
               && bounds.X < Platform.Window.Width && bounds.Y < Platform.Window.Height;
    }

    // Top to bottom in rows, then left to right; centres within a row band count as one row.
    static int ReadingOrder(Selectable a, Selectable b)
    {
        var pa = a.RectTransform.ScreenCenter;
        var pb = b.RectTransform.ScreenCenter;
        float band = MathF.Max(1f, Platform.Window.Height / 48f);
        int rowA = (int)MathF.Floor(pa.Y / band), rowB = (int)MathF.Floor(pb.Y / band);
        return rowA != rowB ? rowA.CompareTo(rowB) : pa.X.CompareTo(pb.X);
    }

    static void ShowRing()
    {
        var target = KeyboardInUse ? focused : null;
        if (target == null)
        {
            ring?.Hide();
            return;
        }
        if (ring == null || ring.Node.IsDestroyed)
            ring = FocusRing.Create();
        ring.Surround(target.RectTransform.ScreenBounds, target.FocusCornerPixels(), RingColor);
    }

    /// <summary>Forgets the ring, the focus and the claims (a fresh engine).</summary>
    internal static void Reset()
    {
        focused = null;
        layerSeen = null;
        firstFocusPending = false;
        ring = null;
        arrowOwners.Clear();
        candidates.Clear();
        KeyboardInUse = false;
    }
}
