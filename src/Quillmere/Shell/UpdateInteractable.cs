/*
 * Polls an IInteractable on another object and copies its answer for one named action to the
 * button beside this component.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>Each frame makes the button on this object usable exactly when its action is.</summary>
public sealed class UpdateInteractable : Component
{
    public required string action;
    public required Node interactableObject;
    Button? button;
    IInteractable? interactable;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        interactable = interactableObject.GetComponent<IInteractable>();
        // Either part missing is reported once here; Update then does nothing and the button keeps
        // the state it had.
        if (button == null || interactable == null)
            Log.Warning($"'{Node.Name}' cannot follow \"{action}\": {(button == null ? "no button" : $"'{interactableObject.Name}' says nothing about it")}");
    }

    protected override void Update()
    {
        if (button != null && interactable != null)
            button.Interactable = interactable.IsInteractable(action);
    }
}
