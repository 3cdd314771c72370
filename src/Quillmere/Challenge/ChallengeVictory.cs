namespace Quillmere.Challenge;

/// <summary>A challenge day won for the first time, as stored: the coins paid and whether it solved the whole month.</summary>
public readonly record struct ChallengeVictory(DateTime Day, int Coins, bool MonthCompleted);
