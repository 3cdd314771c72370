using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Game;

/// <summary>
/// While the player uses the keys, each tube shows under it the number key that taps it (1 to 9, then 0, then
/// Shift with 1 to 5), in the board's reading order; the numbers go as soon as the mouse moves or an overlay opens.
/// Each sits in the room the board keeps under its tube, drawn smaller where the board is drawn small; the shifted
/// keys take two lines, every other one lower, so each has two tubes' width for its words.
/// </summary>
public sealed class TubeKeyLabels : Component
{
    static readonly string[] Keys = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "0"];
    public const string ShiftedKey = "shifted_tube_key";
    static readonly Vector2 LabelSize = new(84, 64);
    static readonly Vector2 ShiftedLabelSize = new(176, 64);

    public required GameBoard board;
    public required Canvas canvas;

    readonly Node[] labels = new Node[Keys.Length + BoardKeyboard.ShiftedTubes];

    /// <summary>How many numbers show now.</summary>
    public int Shown { get; private set; }

    protected override void Awake()
    {
        for (int i = 0; i < labels.Length; i++)
        {
            bool shifted = i >= Keys.Length;
            var size = shifted ? ShiftedLabelSize : LabelSize;
            var plate = UiWidgets.Box(canvas.Node, "Tube Key " + (i + 1), UiAnchor.Centre, Vector2.Zero, size);
            UiWidgets.Image(plate, CanvasSprites.Ui("panel_inset"), UiLook.Pill, sliced: true);
            var key = UiWidgets.Label(plate, "Key", 40, UiLook.Text, UiAnchor.Centre, Vector2.Zero, size);
            if (shifted)
                key.Node.AddComponent<LocalizedText>().Show(ShiftedKey, "key", Keys[i - Keys.Length]);
            else
                key.Text = Keys[i];
            plate.SetActive(false);
            labels[i] = plate;
        }
    }

    protected override void LateUpdate()
    {
        bool show = KeyboardFocus.KeyboardInUse && !ModalLayer.AnyOpen && Camera.Main != null;
        int count = show ? Math.Min(board.Boxes.Count, labels.Length) : 0;
        for (int i = 0; i < labels.Length; i++)
        {
            bool wanted = i < count;
            if (labels[i].ActiveSelf != wanted)
                labels[i].SetActive(wanted);
            if (wanted)
                Place(labels[i], board.Boxes[i], i);
        }
        Shown = count;
    }

    void Place(Node label, GameBox tube, int index)
    {
        var layout = BoardLayout.Default;
        var glass = tube.background;
        float scale = tube.Node.LocalScale.Y;
        float underGlass = layout.GlassBottom - layout.LabelMiddle(BoardLayout.KeyLine(index));
        var middle = glass.Node.Position - new Vector3(0, (glass.Size.Y * 0.5f + underGlass) * scale, 0);
        var at = CanvasPoint(middle);
        // Canvas units a world unit takes here.
        float unit = Vector2.Distance(at, CanvasPoint(middle + new Vector3(0, scale, 0)));
        var rect = RectTransform.Of(label);
        float fit = Math.Min(1f, Math.Min(layout.LabelHeight * unit / rect.SizeDelta.Y, layout.KeyWidth(index) * unit / rect.SizeDelta.X));
        rect.AnchoredPosition = at;
        label.LocalScale = new Vector3(fit, fit, 1);
    }

    Vector2 CanvasPoint(Vector3 world) => canvas.ScreenToCanvas(Camera.Main!.WorldToScreen(world));
}
