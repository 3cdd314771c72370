using System.Globalization;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Game;

/// <summary>Shows the stock of one power-up on its button's badge, redrawn only when the stock changes.</summary>
public sealed class PowerUpStockBadge : Component
{
    public required PowerUpType type;
    public required TextLabel label;

    int shown = int.MinValue;

    protected override void LateUpdate()
    {
        PowerUpPersistence.LoadData();
        int amount = PowerUpPersistence.data.GetAmount(type);
        if (amount == shown)
            return;
        shown = amount;
        label.Text = amount > 0 ? amount.ToString(CultureInfo.InvariantCulture) : "+";
    }
}
