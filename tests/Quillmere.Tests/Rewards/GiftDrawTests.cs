/*
 * Checks what a gift draw may give, against a small catalogue of four kinds and a set of owned
 * items. The draws are random, so a rule that must hold without exception is tried over 20 or 40
 * draws, and the share of coins is measured over 10,000. RandomItem is asked for an item directly,
 * while Draw first weighs coins against items and must fall back to coins once nothing is left to
 * give.
 */
using Quillmere.Custom;
using Quillmere.Rewards;

namespace Quillmere.Tests.Rewards;

public sealed class GiftDrawTests
{
    static readonly IReadOnlyList<(string kind, IReadOnlyList<string> ids)> Catalogues =
    [
        (CustomData.Avatar, ["default", "av1"]),
        (CustomData.Skin, ["default", "skin1"]),
        (CustomData.Box, ["default", "amber"]),
        (CustomData.Piece, ["default", "gems", "fruits"]),
    ];

    /// <summary>
    /// Gives the full catalogue except the named kind. Null matches no kind, so everything is owned
    /// then.
    /// </summary>
    static CustomData OwningAllBut(string? kind)
    {
        var owned = new CustomData();
        foreach (var (k, ids) in Catalogues)
            if (k != kind)
                foreach (var id in ids)
                    owned.Give(k, id);
        return owned;
    }

    [Theory]
    [InlineData(CustomData.Avatar)]
    [InlineData(CustomData.Skin)]
    [InlineData(CustomData.Box)]
    [InlineData(CustomData.Piece)]
    public void With_everything_else_owned_an_item_gift_is_of_the_one_kind_left_and_not_owned(string kind)
    {
        var owned = OwningAllBut(kind);
        // Takes the default out of the running as well, which leaves av1 alone for avatars, and
        // gems or fruits for pieces.
        owned.Give(kind, "default");
        for (int i = 0; i < 40; i++)
        {
            var gift = GiftDraw.RandomItem(owned, Catalogues);
            Assert.Equal(kind, gift.Kind);
            Assert.False(owned.Has(gift.Kind, gift.Id));
        }
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    public void With_everything_owned_every_gift_is_coins(double coinsShare)
    {
        var owned = OwningAllBut(null);
        // Even with a coins share of zero the answer must be coins, as no unowned item is left.
        for (int i = 0; i < 20; i++)
            Assert.True(GiftDraw.Draw(owned, Catalogues, coinsShare).IsCoins);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.25)]
    [InlineData(1.0)]
    [InlineData(null)] // the game's own share: six gifts in ten
    public void With_items_left_to_give_coins_come_in_their_share_of_the_draws(double? coinsShare)
    {
        const int draws = 10_000;
        var owned = new CustomData();
        int coins = Enumerable.Range(0, draws)
            .Count(_ => (coinsShare is { } share ? GiftDraw.Draw(owned, Catalogues, share) : GiftDraw.Draw(owned, Catalogues)).IsCoins);
        // The call without a share has to use 0.6, so between 5,700 and 6,300 of its gifts must be
        // coins.
        double expected = coinsShare ?? 0.6;
        // Six standard deviations of 10,000 draws at worst: a wrong share is far outside it.
        Assert.InRange(coins / (double)draws, expected - 0.03, expected + 0.03);
    }

    [Fact]
    public void A_gift_with_no_coins_chance_is_always_an_unowned_item()
    {
        var owned = new CustomData();
        for (int i = 0; i < 40; i++)
        {
            var gift = GiftDraw.Draw(owned, Catalogues, coinsShare: 0);
            Assert.True(gift.IsItem);
            // Nothing was given to this player, yet the default must not come up as a gift.
            Assert.NotEqual(CustomData.DefaultId, gift.Id);
        }
    }
}
