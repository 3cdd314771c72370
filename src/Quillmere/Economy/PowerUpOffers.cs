/*
 * Hands out the one offer for a power-up type, from a list paid with a video or a list paid with
 * coins. Each list sits behind a ShippedRecord, and the lookups go through its Value.
 * OfferList.FindProblem checks the rule that For relies on, exactly one offer per type.
 */
using Quillmere.Engine.Storage;

namespace Quillmere.Economy;

/// <summary>The authored refill offers, one per power-up for a video and one for coins, read on first use.</summary>
public static class PowerUpOffers
{
    public const string VideoFile = "data/powerups/video.json";
    public const string CoinsFile = "data/powerups/coins.json";

    /// <summary>
    /// The lambda reads the same path from the built-in assets, the fallback that the message
    /// announces.
    /// </summary>
    static readonly ShippedRecord<OfferList<AddPowerUpAds>> video = new(VideoFile,
        "Power-up video offers unreadable, the offers built into the game are made", () => BuiltInAssets.Read<OfferList<AddPowerUpAds>>(VideoFile));
    static readonly ShippedRecord<OfferList<AddPowerUpCoins>> coins = new(CoinsFile,
        "Power-up coin offers unreadable, the offers built into the game are made", () => BuiltInAssets.Read<OfferList<AddPowerUpCoins>>(CoinsFile));

    public static AddPowerUpAds Video(PowerUpType type) => video.Value.For(type);

    public static AddPowerUpCoins Coins(PowerUpType type) => coins.Value.For(type);

    /// <summary>The stored form of one offer file: every power-up exactly once.</summary>
    public sealed class OfferList<T> : IValidated where T : AddPowerUp
    {
        public T[] offers = [];

        /// <summary>
        /// First throws when nothing matches; a list that passed FindProblem has a match for every
        /// defined type.
        /// </summary>
        public T For(PowerUpType type) => offers.First(offer => offer.powerUpType == type);

        public string? FindProblem()
        {
            for (int i = 0; i < offers.Length; i++)
            {
                if (offers[i].FindProblem() is { } problem)
                    return $"offers[{i}]: {problem}";
            }
            // Catches gaps as well as repeats: an empty list passes the loop above and is reported
            // here with a count of 0.
            foreach (var type in Enum.GetValues<PowerUpType>())
            {
                int count = offers.Count(offer => offer.powerUpType == type);
                if (count != 1)
                    return $"the {type} offer appears {count} times; every power-up needs exactly one";
            }
            return null;
        }
    }
}
