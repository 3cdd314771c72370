using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;

namespace Quillmere.UiKit;

/// <summary>
/// The gamepad button that does what a control does, shown at the control's corner while the pad is in use:
/// in the connected pad's own labels (A, B, X, Y; the shapes; or the swapped letters), and gone again when the
/// keys or the mouse take over or the pad is pulled out.
/// </summary>
public sealed class PadHint : Component
{
    const float Size = 64f;
    static readonly Color Plate = new(0.08f, 0.07f, 0.18f, 0.92f);
    // The shapes family's symbols are the piece symbols of the same names.
    const int CrossMark = 6, CircleMark = 0, SquareMark = 1, TriangleMark = 2;

    public required PadButton button;
    public required Node badge;
    public required TextLabel letter;
    public required UIImage shape;

    PadFamily? shownFamily;

    /// <summary>Adds the hint for <paramref name="button"/> to a control, hidden until a pad is used.</summary>
    public static PadHint Add(Node control, PadButton button)
    {
        var badge = new Node("Pad Hint", control);
        RectTransform.Of(badge).Place(new Vector2(1f, 0f), new Vector2(-Size * 0.2f, Size * 0.2f), new Vector2(Size, Size), new Vector2(0.5f, 0.5f));
        UiWidgets.Image(badge, CanvasSprites.Ui("plate"), Plate);
        var letter = UiWidgets.Label(badge, "Letter", Size * 0.5f, UiLook.Text);
        RectTransform.Of(letter.Node).Stretch();
        var shapeNode = new Node("Shape", badge);
        RectTransform.Of(shapeNode).Stretch();
        var shape = UiWidgets.Picture(shapeNode, null);
        badge.SetActive(false);
        return control.AddComponent(new PadHint { button = button, badge = badge, letter = letter, shape = shape });
    }

    /// <summary>What a pad of the family prints on the button: a word, or null where it shows a shape.</summary>
    public static string? Label(PadFamily family, PadButton button) => (family, button) switch
    {
        (PadFamily.Shapes, PadButton.South or PadButton.East or PadButton.West or PadButton.North) => null,
        (PadFamily.Shapes, PadButton.LeftShoulder) => "L1",
        (PadFamily.Shapes, PadButton.RightShoulder) => "R1",
        (PadFamily.Swapped, PadButton.South) => "B",
        (PadFamily.Swapped, PadButton.East) => "A",
        (PadFamily.Swapped, PadButton.West) => "Y",
        (PadFamily.Swapped, PadButton.North) => "X",
        (PadFamily.Swapped, PadButton.LeftShoulder) => "L",
        (PadFamily.Swapped, PadButton.RightShoulder) => "R",
        (_, PadButton.South) => "A",
        (_, PadButton.East) => "B",
        (_, PadButton.West) => "X",
        (_, PadButton.North) => "Y",
        (_, PadButton.LeftShoulder) => "LB",
        (_, PadButton.RightShoulder) => "RB",
        _ => button.ToString(),
    };

    protected override void Update()
    {
        bool show = Gamepad.InUse;
        if (badge.ActiveSelf != show)
            badge.SetActive(show);
        if (!show || shownFamily == Gamepad.Family)
            return;
        shownFamily = Gamepad.Family;
        string? word = Label(Gamepad.Family, button);
        letter.Text = word ?? "";
        shape.Node.SetActive(word == null);
        if (word == null)
            shape.Sprite = ArtLoader.UiSprite(ArtCatalog.PieceMark(button switch
            {
                PadButton.South => CrossMark,
                PadButton.East => CircleMark,
                PadButton.West => SquareMark,
                _ => TriangleMark,
            }));
    }
}
