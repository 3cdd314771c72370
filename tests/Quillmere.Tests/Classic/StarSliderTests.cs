/*
 * Checks the stars that fly from the winning panel to the star bar, against the stored star count
 * and the gift for a full bar. Tests set the stored stars and the player's progress first, open
 * the game, tap the authored solution, and then advance the host by exact amounts to look at
 * moments of the animation. The store changes at the win while the bar follows as the stars land,
 * so the two are asserted separately.
 */
using Quillmere.Classic;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Rewards;

namespace Quillmere.Tests.Classic;

[Collection(GameCollection.Name)]
public sealed class StarSliderTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    static void SetCollected(int stars)
    {
        CollectedStarPersistence.data.CollectedStars = stars;
        CollectedStarPersistence.SaveData();
    }

    static bool GiftShown => SceneManager.FindObjectOfType<RewardCustomisation>() != null;

    /// <summary>
    /// Keeps the order in which the canvases are found, and the first test compares it as a list.
    /// </summary>
    List<int> FlyingOrders() =>
        SceneManager.FindObjectsOfType<Canvas>().Where(c => c.Node.Name == "Flying Star").Select(c => c.SortingOrder).ToList();

    [Fact]
    public void A_full_bar_gives_the_star_gift_when_its_last_star_lands()
    {
        // 28 stored and 3 won make 31: the bar fills at 30, one gift falls due and 1 star is
        // carried over.
        SetCollected(28);
        run.SetProgress(lastLevelWon: 1);
        run.OpenGame();

        run.Solve();
        // The gift is stored with the win, and the star above the 30 counts towards the next one.
        Assert.Equal(1, CollectedStarPersistence.data.CollectedStars);
        Assert.Equal(1, GiftsDue.Count);
        run.Host.AdvanceSeconds(1.05f);

        Assert.True(run.Winning.IsShown);
        Assert.Equal(30, run.Stars.slider.MaxValue);
        Assert.Equal(28, run.Stars.slider.Value);
        Assert.Equal([4020, 4016, 4012], FlyingOrders());

        // Brings the time since the win to 3.05 seconds, with the last star still under way; the
        // next half second covers its landing and the gift.
        run.Host.AdvanceSeconds(2f);
        Assert.False(GiftShown);
        run.Host.AdvanceSeconds(0.5f);

        Assert.Equal(30, run.Stars.slider.Value);
        Assert.Empty(FlyingOrders());
        Assert.True(GiftShown);
        Assert.Equal(1, SceneManager.FindObjectOfType<RewardCustomisation>()!.giftsAmount);
        Assert.Equal("{\"CollectedStars\":1}", StoredRecord.Store.GetString(CollectedStarPersistence.CollectedStarsKey, ""));
    }

    [Fact]
    public void Improving_one_star_to_three_flies_two_stars_from_the_first_two_places()
    {
        SetCollected(5);
        // A best of one star leaves two to gain from a three-star win, so the stored 5 becomes 7.
        run.SetReplay(2, bestMoves: 20, bestStars: 1);
        run.OpenGame();

        run.Solve();
        // The stars are laid on their places the frame the result shows, a second after the win, and leave them at once.
        run.Host.AdvanceSeconds(1f);
        run.Host.Step(2);

        var flying = SceneManager.FindObjectsOfType<Canvas>().Where(c => c.Node.Name == "Flying Star").ToList();
        Assert.Equal(2, flying.Count);
        var places = run.Stars.threeStarPosition;
        // Pairs each star with the place of the same index, within a distance of 2.
        for (int i = 0; i < flying.Count; i++)
            Assert.Equal(RectTransform.Of(places[i]).ScreenCenter, RectTransform.Of(flying[i].Node.Children[0]).ScreenCenter, new Vec2Tolerance(2f));
        run.Host.AdvanceSeconds(2.5f);
        Assert.Equal(7, run.Stars.slider.Value);
        Assert.Equal(7, CollectedStarPersistence.data.CollectedStars);
    }

    [Fact]
    public void A_replay_without_new_stars_flies_none_and_leaves_the_bar()
    {
        SetCollected(12);
        // Three stars are already stored for this level, so the win adds 3 - 3 = 0 and the bar
        // stays at 12.
        run.SetReplay(2, bestMoves: 7, bestStars: 3);
        run.OpenGame();

        run.Solve();
        run.Host.AdvanceSeconds(1.05f);
        Assert.Empty(FlyingOrders());
        run.Host.AdvanceSeconds(2f);

        Assert.Equal(12, run.Stars.slider.Value);
        Assert.Equal(12, CollectedStarPersistence.data.CollectedStars);
    }

    [Fact]
    public void Closing_the_screen_while_stars_fly_removes_them()
    {
        run.SetProgress(lastLevelWon: 1);
        run.OpenGame();
        run.Solve();
        // A fifth of a second after the result shows, so the stars are still in flight when Replay
        // is tapped; the 3 won stay stored even though none has landed.
        run.Host.AdvanceSeconds(1.2f);
        Assert.NotEmpty(FlyingOrders());

        run.Host.TapNode(run.WinningButton("Replay"));
        run.Host.Step(2);

        Assert.Empty(FlyingOrders());
        Assert.False(run.Winning.IsShown);
        Assert.Equal(3, CollectedStarPersistence.data.CollectedStars);
    }

    /// <summary>
    /// The order falls from 4020 by one for each tenth of a second of delay: 0.4 gives 4020 - 4 =
    /// 4016.
    /// </summary>
    [Theory]
    [InlineData(0f, 4020)]
    [InlineData(0.4f, 4016)]
    [InlineData(0.8f, 4012)]
    [InlineData(0.25f, 4018)] // 2.5 rounds to the even 2
    public void Earlier_stars_are_drawn_above_later_ones(float delay, int order) =>
        Assert.Equal(order, StarSlider.DrawingOrder(delay));

    sealed class Vec2Tolerance(float tolerance) : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points within the tolerance count as equal and equal values must share a hash, so a
        /// constant is the one result that fits.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
