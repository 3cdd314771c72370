using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;

namespace Quillmere.Game;

/// <summary>
/// Plays the board from the keyboard: arrows move a visible focus between tubes, Space or Enter taps the focused
/// tube, 1 to 9 and 0 tap tubes 1 to 10, Shift with 1 to 5 taps tubes 11 to 15, Ctrl+Z presses the undo
/// button and Ctrl+Y or Ctrl+Shift+Z the redo button; down from the bottom row takes the ring to the power-ups.
/// A gamepad gives the same actions. Every key goes through the same tap path as a click, in the order the keys
/// were pressed.
/// </summary>
public sealed class BoardKeyboard : Component
{
    readonly PointerEvent keyPress = new();
    static readonly Key[] NumberKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0];
    /// <summary>The tubes the number keys reach on their own.</summary>
    public const int PlainTubes = 10;
    /// <summary>Tubes past the tenth take Shift with the first number keys.</summary>
    public const int ShiftedTubes = 5;
    static readonly Color FocusColor = new(1f, 0.8f, 0.3f, 0.75f);

    public required GameBoard board;
    public Button? undoButton;
    public Button? redoButton;
    public Button? tipButton;

    int focus = -1;
    SpriteRenderer? marker;

    /// <summary>The tube the arrows point at; -1 before the first arrow.</summary>
    public int Focus => focus;

    protected override void OnEnable() => KeyboardFocus.ClaimArrows(this);

    protected override void OnDisable() => KeyboardFocus.ReleaseArrows(this);

    protected override void Update()
    {
        // An overlay on top, or the ring on a control, keeps the keys from the board.
        if (board.Boxes.Count == 0 || ModalLayer.AnyOpen)
            return;
        // The board may have been rebuilt with fewer tubes earlier in this frame.
        KeepFocusOnATube();
        if (InputActions.WasFired(InputAction.Undo) && undoButton != null)
            undoButton.OnPointerClick(keyPress);
        if (InputActions.WasFired(InputAction.Redo) && redoButton != null)
            redoButton.OnPointerClick(keyPress);
        if (InputActions.WasFired(InputAction.Tip) && tipButton != null)
            tipButton.OnPointerClick(keyPress);
        var pressed = Keyboard.PressedInOrder;
        for (int k = 0; k < pressed.Count; k++)
            if (TubeOfKey(pressed[k], Keyboard.Modifiers) is int tube && tube < board.Boxes.Count)
                board.Boxes[tube].Tap();
        if (!KeyboardFocus.ScreenKeysFree)
            return;
        if (InputActions.WasFired(InputAction.Left)) MoveFocus(-1);
        if (InputActions.WasFired(InputAction.Right)) MoveFocus(1);
        if (InputActions.WasFired(InputAction.Up)) MoveFocusVertically(1);
        if (InputActions.WasFired(InputAction.Down)) MoveFocusVertically(-1);
        if (InputActions.WasFired(InputAction.Press) && focus >= 0 && focus < board.Boxes.Count)
            board.Boxes[focus].Tap();
    }

    /// <summary>The tube a number key taps (1 is the first, 0 the tenth, Shift+1 the eleventh), or null.</summary>
    public static int? TubeOfKey(Key key, KeyModifiers modifiers)
    {
        int digit = Array.IndexOf(NumberKeys, key);
        return digit < 0 ? null
            : modifiers == KeyModifiers.None ? digit
            : modifiers == KeyModifiers.Shift && digit < ShiftedTubes ? PlainTubes + digit
            : null;
    }

    protected override void LateUpdate()
    {
        // A new level or an added tube: keep the focus on a tube that exists and the marker on it.
        KeepFocusOnATube();
        if (focus >= 0 && marker != null && marker.Node.Parent != board.Boxes[focus].Background)
            ShowMarker();
    }

    void KeepFocusOnATube()
    {
        if (focus >= board.Boxes.Count)
            focus = board.Boxes.Count - 1;
    }

    void MoveFocus(int step)
    {
        int n = board.Boxes.Count;
        focus = focus < 0 ? 0 : (focus + step + n) % n;
        ShowMarker();
    }

    /// <summary>To the nearest tube of the row above (up) or below (down); nothing when there is no such row.</summary>
    void MoveFocusVertically(int direction)
    {
        if (focus < 0)
        {
            MoveFocus(0);
            return;
        }
        var from = board.Boxes[focus].Node.LocalPosition;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < board.Boxes.Count; i++)
        {
            var p = board.Boxes[i].Node.LocalPosition;
            float dy = (p.Y - from.Y) * direction;
            if (dy <= 0.01f)
                continue;
            float score = dy * 10 + MathF.Abs(p.X - from.X);
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }
        if (best >= 0)
        {
            focus = best;
            ShowMarker();
        }
        else if (direction < 0 && undoButton != null && undoButton.IsInteractable)
            // Down from the bottom row: the ring goes to the power-ups, and up from them comes back here.
            KeyboardFocus.Focus(undoButton);
    }

    void ShowMarker()
    {
        var tube = board.Boxes[focus];
        if (marker == null || marker.Node.IsDestroyed)
        {
            marker = new Node("KeyboardFocus").AddComponent<SpriteRenderer>();
            marker.DrawMode = SpriteDrawMode.Sliced;
            marker.Color = FocusColor;
            marker.SortingOrder = -2;
        }
        marker.Sprite = tube.background.Sprite;
        marker.Node.SetParent(tube.Background);
        marker.Node.LocalPosition = Vector3.Zero;
        marker.Size = tube.background.Size + new Vector2(0.28f, 0.28f);
        GameBox.SetGameLayerRecursive(marker.Node, tube.Node.Layer);
    }
}
