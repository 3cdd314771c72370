using Quillmere.Economy;

namespace Quillmere.Services.Ads;

/// <summary>The placement names the game passes to the ad layer.</summary>
public static class AdPlacement
{
    public const string GameClassic = "GameClassic";
    public const string GameChallenge = "GameChallenge";
    public const string DailyReward = "DailyReward";
    public const string Coins = "Coins";
    public const string Gift = "Gift";
    public const string ChallengeGift = "ChallengeGift";
    public const string DoubleCoin = "DoubleCoin";

    /// <summary>The placement of a power-up given for one video.</summary>
    public static string PowerUp(PowerUpType type) => type switch
    {
        PowerUpType.undo => "PowerUpUndo",
        PowerUpType.addTube => "PowerUpAddTube",
        PowerUpType.tip => "PowerUpTip",
        PowerUpType.wildCard => "PowerUpWildcard",
        _ => "PowerUp",
    };

    /// <summary>The placement of the doubled power-up offer of the bottom banner.</summary>
    public static string DoublePowerUp(PowerUpType type) => type switch
    {
        PowerUpType.undo => "DoublePowerUpUndo",
        PowerUpType.addTube => "DoublePowerUpAddTube",
        PowerUpType.tip => "DoublePowerUpTip",
        PowerUpType.wildCard => "DoublePowerUpWildcard",
        _ => "DoublePowerUp",
    };
}
