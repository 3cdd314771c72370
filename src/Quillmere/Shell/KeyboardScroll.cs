using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>The paging keys on a scrolling list: Page Up and Page Down by most of a view, Home and End to either end.</summary>
public sealed class KeyboardScroll : Component
{
    const float PageShare = 0.8f;

    public ScrollView scroll = null!;

    protected override void Update()
    {
        float range = scroll.ScrollRange;
        if (range <= 0 || SimpleDialog.HoldsBackKey)
            return;
        float page = scroll.Viewport.Rect.Height * PageShare / range;
        if (InputActions.WasFired(InputAction.NextPage))
            scroll.NormalizedPosition -= page;
        else if (InputActions.WasFired(InputAction.PreviousPage))
            scroll.NormalizedPosition += page;
        else if (Keyboard.WasPressed(Key.Home))
            scroll.NormalizedPosition = 1f;
        else if (Keyboard.WasPressed(Key.End))
            scroll.NormalizedPosition = 0f;
    }
}
