using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Game;

/// <summary>
/// Lays the game screen's top bar out for the canvas as it is: the level over the moves, or, in a short canvas, the
/// moves beside the level in one line, which gives the board the height of the second line. The bar's own height
/// follows, so the board, framed by the bars as they are laid out, gets the room the bar really leaves.
/// </summary>
public sealed class TopBarFit : Component
{
    public required GameLayout layout;
    public required TextLabel title;
    public required RectTransform moves;

    Canvas? canvas;
    Vector2 laidOutFor;
    float laidOutBeside = -1;

    /// <summary>The form the bar took at its last layout.</summary>
    public bool OneLine { get; private set; }

    protected override void LateUpdate()
    {
        canvas ??= GetComponentInParent<Canvas>();
        if (canvas == null || canvas.Size.X <= 0)
            return;
        bool oneLine = layout.TopBarInOneLine(canvas.Size);
        // In one line the moves stand just past the level's words, whose width changes with the level.
        float beside = oneLine ? title.TextSize.X * 0.5f : 0;
        if (canvas.Size == laidOutFor && beside == laidOutBeside)
            return;
        laidOutFor = canvas.Size;
        laidOutBeside = beside;
        OneLine = oneLine;
        var bar = RectTransform.Of(Node);
        bar.SizeDelta = bar.SizeDelta with { Y = layout.TopBarHeightFor(oneLine) };
        moves.AnchoredPosition = oneLine
            ? new Vector2(beside + layout.Gap + layout.MovesPill.X * 0.5f, -layout.OneLineMovesTop)
            : new Vector2(0, -layout.MovesTop);
    }
}
