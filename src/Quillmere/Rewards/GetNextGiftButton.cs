using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Rewards;

/// <summary>The button that opens the next gift of one video, with a badge of how many are left ("×2").</summary>
public sealed class GetNextGiftButton : Component
{
    public TextLabel giftAmountText = null!;
    public UIImage? giftAmountBackground;
    public Button button = null!;

    public void SetGiftAmount(int amount) => giftAmountText.Text = UiLook.TimesN(amount);
}
