/*
 * Holds a boolean that clicks and Submit flip through IsOn, which updates the checkmark and then
 * raises ValueChanged; SetIsOnWithoutNotify does the same silently.
 */
using Quillmere.Engine.Input;

namespace Quillmere.Engine.UI;

/// <summary>An on/off switch: a click flips it; the checkmark graphic shows only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;

    public Graphic? Checkmark { get; set; }

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            // State and checkmark change first, so handlers already see the new value.
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public bool WantsHandCursor => IsInteractable;

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Checkmark != null)
            Checkmark.Enabled = value;
    }

    /// <summary>
    /// Applies the state to a checkmark assigned after IsOn was set.
    /// </summary>
    protected internal override void Start() => SetIsOnWithoutNotify(isOn);

    public void OnPointerClick(PointerEvent e) => Submit();

    public override void Submit()
    {
        if (IsInteractable)
            IsOn = !isOn;
    }
}
