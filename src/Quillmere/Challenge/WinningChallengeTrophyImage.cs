using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Challenge;

/// <summary>The month's trophy on the challenge winning screen: the plain picture behind, the golden one filling over it.</summary>
public sealed class WinningChallengeTrophyImage : Component
{
    public UIImage colorTrophyImage = null!;
    public UIImage bgTrophyImage = null!;
    public TrophiesSet trophiesSet = null!;

    public void UpdateTrophyImages(DateTime date)
    {
        colorTrophyImage.Sprite = trophiesSet.Gold(date.Month);
        bgTrophyImage.Sprite = trophiesSet.Plain(date.Month);
    }
}
