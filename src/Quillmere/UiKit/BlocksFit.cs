using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.UiKit;

/// <summary>
/// Gives a dialog's panel of two blocks (its words, its buttons) the width of its form for the canvas as it is:
/// one block over the other while that fits inside the margins, side by side where it does not and the width has
/// room; its folding group then lays the blocks out in that form. The blocks are measured as their words are now,
/// so a language with longer texts may take the other form.
/// </summary>
public sealed class BlocksFit : Component
{
    public required ScreenLayout layout;
    public required LayoutGroup first;
    public required LayoutGroup second;
    /// <summary>The panel's width with its blocks one over the other; each block is that less the padding.</summary>
    public required float width;
    public required float padding;
    public required float gap;

    Canvas? canvas;

    /// <summary>The blocks stand side by side (as of the latest fit).</summary>
    public bool SideBySide { get; private set; }

    protected override void LateUpdate()
    {
        canvas ??= GetComponentInParent<Canvas>();
        if (canvas == null || canvas.Size.Y <= 0)
            return;
        var room = canvas.Size - new Vector2(2 * layout.Margin);
        float block = width - 2 * padding;
        float inner = Math.Min(width, room.X) - 2 * padding;
        float tall = first.PreferredSize(inner).Y + gap + second.PreferredSize(inner).Y + 2 * padding;
        float wide = 2 * block + gap + 2 * padding;
        SideBySide = tall > room.Y && wide <= room.X;
        var element = GetComponent<LayoutElement>()!;
        var most = new Vector2(SideBySide ? wide : width, float.PositiveInfinity);
        if (element.MaxSize != most)
            element.MaxSize = most;
    }
}
