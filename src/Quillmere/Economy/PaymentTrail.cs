using Quillmere.Engine.Core;

namespace Quillmere.Economy;

/// <summary>
/// One log line for every action that pays or is paid (a purchase, a reward, a gift, a video's prize), saying
/// what the player paid and what they were given, so "I paid and got nothing" can be checked in their log.
/// </summary>
public static class PaymentTrail
{
    /// <summary>The line's start, for tools and tests that read the log.</summary>
    public const string Prefix = "Paid: ";

    /// <summary>A video watched in full, as the price of what it gave.</summary>
    public const string Video = "a video";

    public static void Record(string action, string paid, string given) =>
        Log.Info($"{Prefix}{action}: paid {paid}, given {given}");
}
