/*
 * Shows a coin price on a label: SetPrice stores the number and redraws, while Awake draws
 * whatever the field already holds.
 */
using System.Globalization;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Custom.Store;

/// <summary>A price label: the price in coins, in digits.</summary>
public sealed class TagPrice : Component
{
    public int priceInCoins;
    public TextLabel? priceText;

    public int Price => priceInCoins;

    protected override void Awake() => Draw();

    public void SetPrice(int price)
    {
        priceInCoins = price;
        Draw();
    }

    void Draw()
    {
        // With no label, the price is still kept for Price to return.
        if (priceText != null)
            priceText.Text = priceInCoins.ToString(CultureInfo.InvariantCulture);
    }
}
