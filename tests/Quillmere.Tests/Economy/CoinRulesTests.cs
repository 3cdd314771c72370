/*
 * Checks the arithmetic behind coin rewards: how many coins fly for a gain, when they leave, the
 * path they take, the countdown text of the double-coin offer and what a win pays inside and
 * outside its window. The first class calls functions on given values and needs no store. The
 * second reads and writes the static persistence records, so it has a FreshStore per test and
 * belongs to the game collection.
 */
using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Economy;

public sealed class CoinRulesTests
{
    /// <summary>
    /// The count never drops below 5 or exceeds 30 in these cases: 100 and 600 both give 5, 7,740
    /// and 100,000 both give 30.
    /// </summary>
    [Theory]
    [InlineData(100, 5)]
    [InlineData(600, 5)]
    [InlineData(5_000, 20)]
    [InlineData(7_740, 30)]
    [InlineData(100_000, 30)]
    public void FlyingCoinsFollowTheGain(int gain, int coins) => Assert.Equal(coins, CoinFlight.CoinCount(gain));

    /// <summary>
    /// Coins leave 0.05 seconds apart, so index 4 starts at 0.2 and index 29, the last of a full
    /// flight of 30, at 1.45.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(4, 0.2f)]
    [InlineData(29, 1.45f)]
    public void EachCoinLeavesAFixedStepAfterTheLast(int index, float delay) =>
        Assert.Equal(delay, CoinFlight.StartDelay(index, 1f), 5);

    [Fact]
    public void PathRisesBendsUpperLeftAndArrivesFromTheLeft()
    {
        var origin = new Vector3(-2f, -3f, 0f);
        var to = new Vector3(4f, 5f, 0f);
        Span<Vector3> path = stackalloc Vector3[CoinFlight.PathPoints];
        for (int seed = 0; seed < 20; seed++)
        {
            // The bend is random, so each round seeds the generator; twenty seeds test the range
            // while a failure stays repeatable.
            GlobalRandom.InitState(seed);
            CoinFlight.BuildBerzieCubicPath(origin, to, path);
            // Half the flight is (3, 4), so the midpoint is (1, 1) and path[0] lies up and to the
            // left of it by a random amount. The points around it, path[2] and path[4], sit (0.6,
            // 0.8) before and after, which keeps the curve smooth there.
            var half = (to - origin) / 2f;
            var offset = path[0] - (origin + half);
            // d is capped at 0.5 for a 10-unit flight.
            Assert.InRange(offset.X, -1.25f, -0.5f);
            Assert.InRange(offset.Y, 0.5f, 1.25f);
            Assert.Equal(origin + Vector3.UnitY, path[1]);
            Assert.Equal(path[0] - half / 5f, path[2]);
            Assert.Equal(to, path[3]);
            Assert.Equal(path[0] + half / 5f, path[4]);
            Assert.Equal(to - Vector3.UnitX, path[5]);
        }
    }

    // On the label the blinking colon turns clear instead of becoming a space, so the digits never move.
    [Theory]
    [InlineData(29 * 60 + 59, " 00 01", " 00<color=#00000000>:</color>01")]
    [InlineData(17 * 60 + 55, " 12 05", " 12<color=#00000000>:</color>05")]
    [InlineData(20 * 60, " 10:00", " 10:00")]
    public void CountdownShowsMinutesABlinkingSeparatorAndSeconds(int secondsSinceActivation, string text, string label)
    {
        var activated = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // 1075 seconds into 1800 leaves 725, shown as 12 05. The colon is hidden at the odd
        // seconds tested, 1 and 725, and visible at 600.
        var remaining = DoubleCoinCountdown.Remaining(activated, activated.AddSeconds(secondsSinceActivation), DoubleCoinPersistence.OfferMinutes);
        Assert.Equal(text, DoubleCoinCountdown.Text(remaining));
        Assert.Equal(label, DoubleCoinCountdown.SteadyText(remaining));
    }
}

[Collection(GameCollection.Name)]
public sealed class DoubleCoinOfferTests : IDisposable
{
    readonly FreshStore store = new();

    public void Dispose() => store.Dispose();

    [Theory]
    [InlineData(29 * 60 + 59, 30)]
    [InlineData(30 * 60 + 1, 15)]
    public void ThreeStarWinPaysDoubleOnlyInsideTheWindow(int secondsSinceActivation, int paid)
    {
        var activated = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        DoubleCoinPersistence.LoadData();
        DoubleCoinPersistence.data.DoubleCoinLastTime = activated;
        // The clock is passed in, so the edge is exact: 15 coins become 30 one second before the
        // end and stay 15 one second after it.
        Assert.Equal(paid, DoubleCoinPersistence.WinCoins(3 * 5, activated.AddSeconds(secondsSinceActivation)));
    }

    [Fact]
    public void FreshInstallHasTwoHundredCoinsAndNoOffer()
    {
        CoinPersistence.LoadData();
        Assert.Equal(200, CoinPersistence.data.Coins);
        Assert.Equal(15, DoubleCoinPersistence.WinCoins(15));
    }
}
