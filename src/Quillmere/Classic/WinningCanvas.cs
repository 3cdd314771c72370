using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Puzzle;
using Quillmere.Shell;

namespace Quillmere.Classic;

/// <summary>
/// The classic winning screen: the stars panel of the result under a congratulation title picked at random
/// for that result. Its star bar (<see cref="StarSlider"/>) runs each time the screen is shown.
/// </summary>
public sealed class WinningCanvas : Component
{
    /// <summary>Entry i is shown for a result of i + 1 stars.</summary>
    public Node[] starsPanels = [];
    /// <summary>The active one marks where the prize coins fly from.</summary>
    public Node[] trophies = [];
    public LocalizedText title = null!;
    public string[] i18nKeys3Stars = [];
    public string[] i18nKeys2Stars = [];
    public string[] i18nKeys1Star = [];
    /// <summary>The coins the win pays ("+15"), hidden for a win that pays none.</summary>
    public Node? prize;
    public TextLabel? prizeAmount;

    public void Show(int starsAmount)
    {
        for (int i = 0; i < starsPanels.Length; i++)
            starsPanels[i].SetActive(i == starsAmount - 1);
        Node.SetActive(true);
        var keys = starsAmount switch
        {
            2 => i18nKeys2Stars,
            1 => i18nKeys1Star,
            _ => i18nKeys3Stars,
        };
        title.Show(keys[RandomSeed.RandomRange(0, keys.Length)]);
    }

    /// <summary>Shows the coins this win pays, doubled ones included; nothing for none.</summary>
    public void ShowPrize(int coins)
    {
        prize?.SetActive(coins > 0);
        if (coins > 0 && prizeAmount != null)
            prizeAmount.Text = "+" + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Hide() => Node.SetActive(false);

    public bool IsShown => Node.ActiveInHierarchy;

    /// <summary>The world point of the first trophy on show, or the origin when none is.</summary>
    public Vector3 TrophyPosition()
    {
        foreach (var trophy in trophies)
            if (trophy.ActiveInHierarchy)
                return CanvasWorld.CentreOf(RectTransform.Of(trophy));
        return Vector3.Zero;
    }
}
