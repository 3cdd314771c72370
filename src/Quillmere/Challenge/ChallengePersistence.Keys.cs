namespace Quillmere.Challenge;

/// <summary>Where the daily challenge results are kept.</summary>
public static partial class ChallengePersistence
{
    /// <summary>Followed by the year in decimal ("challenge_2024"): that year's record.</summary>
    public const string ChallengeKey = "challenge_";
    /// <summary>Int: daily challenges won.</summary>
    public const string ChallengeWonsKey = "challenge_wons";
    /// <summary>Int: gifts earned on the challenge's day bar and not yet handed to the gift screen.</summary>
    public const string ChallengeGiftsDueKey = "challenge_gifts_due";
}
