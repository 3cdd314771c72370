using Quillmere.Engine.Core;
using Quillmere.Engine.Input;

namespace Quillmere.Engine.UI;

/// <summary>Raises <see cref="Clicked"/> when pressed and released on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public bool WantsHandCursor => IsInteractable;

    public void OnPointerClick(PointerEvent e) => Submit();

    public override void Submit()
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }
}
