using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Services.Ads;

/// <summary>The bottom banner area when it offers a doubled power-up for a video: one of its buttons, drawn by chance.</summary>
public sealed class GameBanner : Component
{
    /// <summary>Button indices to draw from: button 0 comes up 4 times in 11, button 1 three, buttons 2 and 3 twice.</summary>
    public static readonly int[] chances = [3, 3, 2, 2, 1, 1, 1, 0, 0, 0, 0];

    public Node? doublePowerupButtonsParent;
    public Node? completedImage;
    public List<DoublePowerUpAdsButton> doublePowerUpAdsButtons = [];

    public void ShowPowerupButton()
    {
        doublePowerupButtonsParent?.SetActive(true);
        completedImage?.SetActive(false);
        foreach (var button in doublePowerUpAdsButtons)
            button.Node.SetActive(false);
        int index = chances[RandomSeed.RandomRange(0, chances.Length)];
        if (index < doublePowerUpAdsButtons.Count)
            doublePowerUpAdsButtons[index].Node.SetActive(true);
    }
}
