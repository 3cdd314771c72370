using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.UiKit;

namespace Quillmere.Tutorial;

/// <summary>
/// Places the lessons' text panels for the canvas as it is: across the top under the top bar, or, in a short canvas
/// where the top bar takes one line, beside the board at the left, narrower and taller, so the board keeps the
/// window's height.
/// </summary>
public sealed class LessonTextFit : Component
{
    public required LessonLayout layout;
    public readonly List<RectTransform> panels = [];

    Canvas? canvas;
    Vector2 laidOutFor;

    protected override void LateUpdate()
    {
        canvas ??= GetComponentInParent<Canvas>();
        if (canvas == null || canvas.Size.X <= 0 || canvas.Size == laidOutFor)
            return;
        laidOutFor = canvas.Size;
        bool beside = GameLayout.Default.TopBarInOneLine(canvas.Size);
        foreach (var panel in panels)
        {
            if (beside)
                panel.Place(UiAnchor.TopLeft, new Vector2(layout.Margin, -layout.SideTextTop), layout.SideTextPanel, UiAnchor.TopLeft);
            else
                panel.Place(UiAnchor.Top, new Vector2(0, -layout.TextTop), layout.TextPanel, UiAnchor.Top);
        }
    }
}
