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
/// tube, 1 to 9 and 0 tap tubes 1 to 10, Ctrl+Z presses the undo button and Ctrl+Y or Ctrl+Shift+Z the redo
/// button. Every key goes through the same
/// tap path as a click.
/// </summary>
public sealed class BoardKeyboard : Component
{
    static readonly PointerEvent keyPress = new();
    static readonly Key[] NumberKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0];
    static readonly Color FocusColor = new(1f, 0.8f, 0.3f, 0.75f);

    public required GameBoard board;
    public Button? undoButton;
    public Button? redoButton;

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
        if (Keyboard.WasPressed(Key.Z, KeyModifiers.Control) && undoButton != null)
            undoButton.OnPointerClick(keyPress);
        if ((Keyboard.WasPressed(Key.Y, KeyModifiers.Control) || Keyboard.WasPressed(Key.Z, KeyModifiers.Control | KeyModifiers.Shift))
            && redoButton != null)
            redoButton.OnPointerClick(keyPress);
        for (int i = 0; i < NumberKeys.Length; i++)
            if (Keyboard.WasPressed(NumberKeys[i], KeyModifiers.None) && i < board.Boxes.Count)
                board.Boxes[i].Tap();
        if (!KeyboardFocus.ScreenKeysFree)
            return;
        if (Keyboard.WasPressed(Key.Left)) MoveFocus(-1);
        if (Keyboard.WasPressed(Key.Right)) MoveFocus(1);
        if (Keyboard.WasPressed(Key.Up)) MoveFocusVertically(1);
        if (Keyboard.WasPressed(Key.Down)) MoveFocusVertically(-1);
        if ((Keyboard.WasPressed(Key.Space) || Keyboard.WasPressed(Key.Enter)) && focus >= 0 && focus < board.Boxes.Count)
            board.Boxes[focus].Tap();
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
