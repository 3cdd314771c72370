/*
 * Shows whether a video can be started and how many gifts it pays for. LoadingState locks and dims
 * the button; FinishedLoading releases it once the owner has seen a video ready.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Rewards;

/// <summary>The look of a video button: a loading state until a video is ready, and a badge such as "×3".</summary>
public sealed class RewardAdButton : Component
{
    public Node? loadingAnimation;
    public Button rewardButton = null!;
    public TextLabel? giftAmountText;
    public UIImage? giftAmountBackground;
    public int giftAmount;
    public bool loading;

    /// <summary>
    /// May run again while already loading, so gifts added to a waiting screen refresh the badge:
    /// an amount of 3 shows it, 1 or 0 hides it.
    /// </summary>
    public void LoadingState(int amount)
    {
        giftAmount = amount;
        loading = true;
        TintBadge(rewardButton.Colors.Disabled);
        rewardButton.Interactable = false;
        loadingAnimation?.SetActive(true);
        bool badge = amount > 1;
        giftAmountBackground?.Node.SetActive(badge);
        if (giftAmountText != null)
        {
            giftAmountText.Node.SetActive(badge);
            if (badge)
                giftAmountText.Text = UiLook.TimesN(amount);
        }
    }

    /// <summary>
    /// Does nothing unless LoadingState ran before it.
    /// </summary>
    public void FinishedLoading()
    {
        if (!loading)
            return;
        TintBadge(Color.White);
        loadingAnimation?.SetActive(false);
        rewardButton.Interactable = true;
        loading = false;
    }

    /// <summary>
    /// The text takes only the tint's alpha and keeps its own colour.
    /// </summary>
    void TintBadge(Color tint)
    {
        if (giftAmountBackground != null)
            giftAmountBackground.Color = tint;
        if (giftAmountText != null)
            giftAmountText.Color = giftAmountText.Color.WithAlpha(tint.A);
    }
}
