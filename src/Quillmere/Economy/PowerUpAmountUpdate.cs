/*
 * Shows the stored amount at start, then listens to the screen's UpdateManager for the one
 * power-up it was given. The four interface methods all lead to CountTo, which animates the label
 * from the number on screen to the announced one. Without a hub the label keeps its starting
 * amount.
 */
using System.Globalization;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.Economy;

/// <summary>A label showing the stock of one power-up, counting to each new amount announced for it.</summary>
public sealed class PowerUpAmountUpdate : Component, IUpdateAddTube, IUpdateTip, IUpdateUndo, IUpdateWildcard
{
    const float CountSeconds = 0.5f;

    public TextLabel powerUpAmountText = null!;
    /// <summary>
    /// Must be set before Awake, which reads it once to pick both the amount and the listener list.
    /// </summary>
    public PowerUpType powerUpType;
    /// <summary>
    /// Kept so that OnDestroy unregisters from the hub used in Awake, even if Instance has changed
    /// since.
    /// </summary>
    UpdateManager? hub;

    protected override void Awake()
    {
        PowerUpPersistence.LoadData();
        powerUpAmountText.Text = PowerUpPersistence.data.GetAmount(powerUpType).ToString(CultureInfo.InvariantCulture);
        hub = UpdateManager.Instance;
        switch (powerUpType)
        {
            case PowerUpType.undo: hub?.RegisterUpdateUndo(this); break;
            case PowerUpType.addTube: hub?.RegisterUpdateAddTube(this); break;
            case PowerUpType.tip: hub?.RegisterUpdateTip(this); break;
            case PowerUpType.wildCard: hub?.RegisterUpdateWildcard(this); break;
        }
    }

    protected override void OnDestroy()
    {
        // Removing a listener from a list it is not in has no effect, so the type need not be
        // checked.
        hub?.UnregisterUpdateUndo(this);
        hub?.UnregisterUpdateAddTube(this);
        hub?.UnregisterUpdateTip(this);
        hub?.UnregisterUpdateWildcard(this);
    }

    public void UpdateUndo(int undos) => CountTo(undos);
    public void UpdateAddTube(int tubes) => CountTo(tubes);
    public void UpdateTip(int tips) => CountTo(tips);
    public void UpdateWildcard(int wildcards) => CountTo(wildcards);

    void CountTo(int amount)
    {
        // Starts from the visible number: if a count from 2 to 5 is interrupted at 4, the next one
        // continues from 4. Text that is not a number counts from 0.
        _ = int.TryParse(powerUpAmountText.Text, out int shown);
        Tweens.Kill(powerUpAmountText);
        Tweens.To(powerUpAmountText, _ => shown, (label, value) => label.Text = value.ToString(CultureInfo.InvariantCulture), amount, CountSeconds);
    }
}
