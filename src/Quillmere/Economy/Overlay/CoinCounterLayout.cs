using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// The coin counter's sizes: a pill with the coin at its left end and the balance over the rest, and the "+ N" of a
/// gain. Other pills of a coin and an amount (a mission's prize) take the same rules at their own sizes.
/// </summary>
public sealed record CoinCounterLayout : ScreenLayout
{
    public static readonly CoinCounterLayout Default = new();

    public Vector2 PillSize { get; init; } = new(272, 100);
    public float CoinSize { get; init; } = 92;
    /// <summary>The coin keeps the same room to the pill's left end as to its top and foot.</summary>
    public float CoinInset => (PillSize.Y - CoinSize) / 2;
    public float CountSize { get; init; } = 54;
    /// <summary>The balance starts where the coin's picture fades out, a little inside the coin's square.</summary>
    public float CountLeft => CoinInset + CoinSize - Gap / 2;
    public float CountRight => CoinInset;
    /// <summary>The balance sits this much over the middle, level with the coin's face.</summary>
    public float CountLift { get; init; } = 2;

    public float GainSize { get; init; } = 72;
    public Vector2 GainBox { get; init; } = new(400, 110);
}
