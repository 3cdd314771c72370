/*
 * Turns each frame's polled input into calls on node components. Run polls the device into one
 * reused frame, feeds Gamepad, Keyboard and InputActions in that order, then routes the pointer
 * samples, the wheel and the hover. Route keeps a PointerState per pointer id, so drags, releases
 * and clicks go to the nodes chosen at press time. Targets come from HitTest and a walk up the
 * parents, and Send makes the calls. GameHost adds this as a stage and calls Release when it
 * stops.
 */
using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Input;

/// <summary>
/// Reads the input device each frame and routes pointers: presses, releases, clicks, drags and the wheel go to the
/// top-most hit target, UI before world colliders. Also fills <see cref="Keyboard"/> and shows the hand cursor over
/// things that can be clicked.
/// </summary>
public sealed class PointerRouter(IPlatform platform) : IFrameStage
{
    sealed class PointerState
    {
        public readonly PointerEvent Event = new();
        public bool Down;
        public Node? PressNode;
        public Node? DragNode;
        public Vector2 LastPosition;
    }

    /// <summary>
    /// Kept in static fields so that sending allocates no delegate; the handler type of the one
    /// passed also tells Send which interface to look for.
    /// </summary>
    static readonly Action<IPointerDownHandler, PointerEvent> Down = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEvent> Up = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEvent> Click = static (h, e) => h.OnPointerClick(e);
    static readonly Action<IPointerEnterHandler, PointerEvent> Enter = static (h, e) => h.OnPointerEnter(e);
    static readonly Action<IPointerExitHandler, PointerEvent> Exit = static (h, e) => h.OnPointerExit(e);
    static readonly Action<IBeginDragHandler, PointerEvent> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEvent> DragMove = static (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEvent> EndDrag = static (h, e) => h.OnEndDrag(e);
    static readonly Action<IScrollHandler, PointerEvent> Scroll = static (h, e) => h.OnScroll(e);

    readonly InputFrame frame = new();
    readonly List<PointerState> pointers = [];
    /// <summary>
    /// Shared by wheel and hover events. Between frames its Position holds the first pointer's last
    /// place, which Run compares against to detect movement.
    /// </summary>
    readonly PointerEvent hoverEvent = new();
    Node? hovered;
    CursorShape cursor = CursorShape.Default;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>How far (window pixels) a pointer moves before a press becomes a drag and no click follows.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>Pointers held down right now.</summary>
    public int PointerCount { get; private set; }

    /// <summary>The mouse moved, or a pointer went down, this frame.</summary>
    public bool MouseActive { get; private set; }

    /// <summary>Where the first pointer was last seen, in window pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The first pointer went down this frame.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>The node under the mouse (UI before world), or null.</summary>
    public Node? Hovered => hovered;

    /// <summary>
    /// Movement alone does not count, so nudging the mouse leaves Gamepad.InUse set.
    /// </summary>
    static bool AnyPointerPressed(InputFrame frame)
    {
        foreach (var sample in frame.Pointers)
            if (sample.Pressed)
                return true;
        return false;
    }

    /// <summary>The top-most hit target under a window pixel: a UI graphic, else a world collider.</summary>
    public static Node? HitTest(Vector2 screen) => UIRaycaster.Raycast(screen) ?? WorldRaycaster.Raycast(screen);

    public void Run()
    {
        platform.Input.Poll(frame);
        // The pad goes first because it writes BackPressed and Actions into the frame, which
        // Keyboard and InputActions then read. InputActions.Update also clears the fired actions,
        // so it must run before SendScroll adds a page turn.
        Gamepad.Update(frame, frame.KeysPressed.Count > 0 || frame.WheelDelta != 0 || AnyPointerPressed(frame));
        Keyboard.Update(frame);
        InputActions.Update(frame);
        Canvas.ForceUpdateCanvases();
        var samples = frame.Pointers;
        MouseActive = false;
        PressedThisFrame = samples.Count > 0 && samples[0].Pressed;
        if (samples.Count > 0)
            Position = samples[0].Position;
        // Counts all new presses before routing any: when two fingers land in one frame, both down
        // events report a PointerCount of 2.
        for (int i = 0; i < samples.Count; i++)
            if (samples[i].Pressed)
            {
                PointerCount++;
                MouseActive = true;
            }
        // Must come before SendScroll and UpdateHover, which overwrite the remembered position.
        if (samples.Count > 0)
            MouseActive |= hoverEvent.Position != samples[0].Position;
        for (int i = 0; i < samples.Count; i++)
            Route(samples[i]);
        if (samples.Count > 0)
        {
            if (frame.WheelDelta != 0)
                SendScroll(samples[0].Position, frame.WheelDelta);
            UpdateHover(samples[0].Position);
        }
    }

    void Route(PointerSample sample)
    {
        var state = StateOf(sample.Id);
        var e = state.Event;
        e.PointerId = sample.Id;
        e.Position = sample.Position;
        // Zero on the press frame, since Down is not yet set, so a jump to the press point is not
        // taken for a drag.
        e.Delta = state.Down ? sample.Position - state.LastPosition : Vector2.Zero;
        e.ScrollDelta = 0;
        state.LastPosition = sample.Position;
        e.PointerCount = PointerCount;

        if (sample.Pressed)
        {
            var hit = HitTest(sample.Position);
            state.Down = true;
            // A down handler anywhere up the chain wins over a nearer click handler. With no down
            // handler, the node is still remembered for the later click or up, and the Send below
            // simply finds nothing to call.
            state.PressNode = FirstOf<IPointerDownHandler>(hit) ?? FirstOf<IPointerClickHandler>(hit) ?? FirstOf<IPointerUpHandler>(hit);
            state.DragNode = FirstOf<IDragHandler>(hit);
            e.PressPosition = sample.Position;
            e.PressTarget = state.PressNode;
            e.IsDragging = false;
            Send(state.PressNode, e, Down);
        }
        else if (state.Down && e.Delta != Vector2.Zero)
        {
            // The distance is measured from the press point, not the last frame: at the default
            // 12, straight moves of 5 and then 8 pixels start a drag on the second. That frame
            // sends both BeginDrag and DragMove. With no drag node the pointer never drags, and a
            // click stays possible however far it went.
            if (!e.IsDragging && state.DragNode != null && Vector2.Distance(sample.Position, e.PressPosition) >= DragThreshold)
            {
                e.IsDragging = true;
                Send(state.DragNode, e, BeginDrag);
            }
            if (e.IsDragging)
                Send(state.DragNode, e, DragMove);
        }

        // Not an else branch: a sample both pressed and released gets down, up and perhaps click
        // in one frame. A release without a known press is ignored and leaves the count alone.
        if (sample.Released && state.Down)
        {
            state.Down = false;
            PointerCount = Math.Max(0, PointerCount - 1);
            e.PointerCount = PointerCount;
            Send(state.PressNode, e, Up);
            if (e.IsDragging)
                Send(state.DragNode, e, EndDrag);
            else if (state.PressNode != null && IsUnder(HitTest(sample.Position), state.PressNode))
                Send(state.PressNode, e, Click);
            state.PressNode = null;
            state.DragNode = null;
            e.IsDragging = false;
        }
    }

    void SendScroll(Vector2 position, float delta)
    {
        var target = WheelTarget(HitTest(position)) ?? UI.ScrollView.FindAt(position)?.Node;
        if (target == null)
        {
            // Over no list: the wheel turns the screen's pages, as Page Up and Page Down do.
            InputActions.FireFromWheel(delta);
            return;
        }
        hoverEvent.Position = position;
        hoverEvent.ScrollDelta = delta;
        hoverEvent.PointerCount = PointerCount;
        Send(target, hoverEvent, Scroll);
    }

    void UpdateHover(Vector2 position)
    {
        var now = HitTest(position);
        hoverEvent.Position = position;
        hoverEvent.ScrollDelta = 0;
        hoverEvent.PointerCount = PointerCount;
        // Compares the hit nodes, not their handlers: moving between two children of one button
        // sends that button an exit and then an enter. The field is set first, so handlers reading
        // Hovered see the new node.
        if (now != hovered)
        {
            var before = hovered;
            hovered = now;
            Send(FirstOf<IPointerExitHandler>(before), hoverEvent, Exit);
            Send(FirstOf<IPointerEnterHandler>(now), hoverEvent, Enter);
        }
        var shape = WantsHand(FirstOf<IPointerClickHandler>(now)) ? CursorShape.Hand : CursorShape.Default;
        if (shape != cursor)
        {
            cursor = shape;
            platform.Window.SetCursor(shape);
        }
    }

    static bool WantsHand(Node? node)
    {
        if (node == null)
            return false;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerClickHandler { WantsHandCursor: true } && components[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    PointerState StateOf(int id)
    {
        // States stay listed after release and are reused when the id returns; only Release drops
        // them.
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Event.PointerId == id)
                return pointers[i];
        var state = new PointerState();
        state.Event.PointerId = id;
        pointers.Add(state);
        return state;
    }

    static bool IsUnder(Node? node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    /// <summary>The node itself or its nearest ancestor with an enabled component of type T.</summary>
    /// <summary>The wheel's handler at or above a node; a list with nothing to scroll passes the wheel on.</summary>
    static Node? WheelTarget(Node? node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            // A ScrollView with no range is passed over and the walk goes on, so a short list
            // inside a longer one lets the outer one scroll.
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IScrollHandler handler && components[i].IsActiveAndEnabled && handler is not UI.ScrollView { ScrollRange: <= 0 })
                    return n;
        }
        return null;
    }

    static Node? FirstOf<T>(Node? node) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return n;
        }
        return null;
    }

    static void Send<T>(Node? node, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        // The node was picked earlier, perhaps frames ago at the press, and may have been
        // destroyed since.
        if (node == null || node.IsDestroyed)
            return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Checked afresh for each component, as an earlier handler in this loop may have
            // disabled a later one.
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                continue;
            // A throwing handler is logged, and the remaining components and pointers still get
            // their events.
            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                Log.Error($"Pointer handler {components[i]} failed: {ex}");
            }
        }
    }

    /// <summary>Forgets held pointers and the cursor (the host stopped).</summary>
    internal void Release()
    {
        // Held pointers get no up, end-drag or exit event here; their state is just dropped.
        pointers.Clear();
        hovered = null;
        PointerCount = 0;
        if (cursor != CursorShape.Default)
            platform.Window.SetCursor(CursorShape.Default);
        cursor = CursorShape.Default;
    }
}
