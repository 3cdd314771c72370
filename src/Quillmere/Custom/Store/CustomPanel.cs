/*
 * Shows one store look as for sale, owned or in use, and turns button clicks into calls carrying
 * its index. The owner assigns BuyAction and SelectAction and calls Show with what the player has;
 * the panel itself neither charges nor saves. Until Show runs the index is 0, and a click with no
 * action assigned does nothing.
 */
using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Custom.Store;

/// <summary>One avatar, tube or background in the store: its picture, and a price with a buy button or a select button.</summary>
public sealed class CustomPanel : Component
{
    public UIImage customImage = null!;
    public Node tagPriceContainer = null!;
    public Node selectedContainer = null!;
    public Button selectionButton = null!;
    public Button buyButton = null!;
    public UIImage backgroundImage = null!;
    public Color boughtBackground;
    public Color notBoughtBackground;
    public Action<int>? BuyAction;
    public Action<int>? SelectAction;
    public TagPrice? tagPrice;
    int customIndex;

    public int CustomIndex => customIndex;

    protected override void Awake()
    {
        // A tag given beforehand is kept; otherwise the search reaches inactive nodes too, so a
        // hidden price is still found.
        tagPrice ??= GetComponentInChildren<TagPrice>(includeInactive: true);
        buyButton.Clicked += BuyCustom;
        selectionButton.Clicked += SelectCustom;
    }

    public void Show(Sprite? customSprite, int index, bool wasBougth, bool selected)
    {
        customIndex = index;
        tagPriceContainer.SetActive(!wasBougth);
        buyButton.Node.SetActive(!wasBougth);
        // An owned look in use gets neither button: both flags true leave just the in-use mark.
        selectionButton.Node.SetActive(wasBougth && !selected);
        selectedContainer.SetActive(selected);
        customImage.Sprite = customSprite;
        backgroundImage.Color = wasBougth ? boughtBackground : notBoughtBackground;
    }

    public void SetPrice(int price) => tagPrice?.SetPrice(price);

    public void BuyCustom() => BuyAction?.Invoke(customIndex);

    public void SelectCustom() => SelectAction?.Invoke(customIndex);
}
