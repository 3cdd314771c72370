using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>
/// Each frame makes the button on this object usable exactly when its action is, and the whole control (its
/// badges included) looks unavailable while it is not.
/// </summary>
public sealed class UpdateInteractable : Component
{
    public const float UnavailableAlpha = 0.45f;

    public required string action;
    public required Node interactableObject;
    Button? button;
    IInteractable? interactable;
    CanvasGroup? look;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        look = GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        interactable = interactableObject.GetComponent<IInteractable>();
        if (button == null || interactable == null)
            Log.Warning($"'{Node.Name}' cannot follow \"{action}\": {(button == null ? "no button" : $"'{interactableObject.Name}' says nothing about it")}");
    }

    protected override void Update()
    {
        if (button == null || interactable == null)
            return;
        bool usable = interactable.IsInteractable(action);
        button.Interactable = usable;
        look!.Alpha = usable ? 1f : UnavailableAlpha;
    }
}
