using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>The back key presses the button on this object (a screen's back arrow), while it is interactable.</summary>
public sealed class BackButton : Component
{
    readonly PointerEvent keyPress = new();

    Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button == null)
            Log.Warning($"Back button '{Node.Name}' has no button to press");
    }

    protected override void Update()
    {
        // An open dialog takes the back key for itself.
        if (Keyboard.BackPressed && !SimpleDialog.HoldsBackKey && button is { IsInteractable: true })
            button.OnPointerClick(keyPress);
    }
}
