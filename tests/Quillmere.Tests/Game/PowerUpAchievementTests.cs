/*
 * Checks that spending a power-up lowers its stock by one and moves its achievement, and that both
 * survive a restart of the store. Each case stocks one of each kind, builds a small level, uses a
 * power-up and then compares what is read back.
 */
using Quillmere.Economy;
using Quillmere.Missions;
using Quillmere.Achievements;

namespace Quillmere.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class PowerUpAchievementTests : IDisposable
{
    // Tube 0's top 1 may go onto tube 1 (top 1, room for one) without any help.
    const string OpenLevel = "{\"boxSize\":3,\"boxesAmount\":2,\"boxes\":[{\"types\":[0,0,1]},{\"types\":[1,1]}]}";
    // Tube 0's top 1 may only go onto tube 1 (top 2) with the wildcard.
    const string WildLevel = "{\"boxSize\":3,\"boxesAmount\":3,\"boxes\":[{\"types\":[0,0,1]},{\"types\":[1,2]},{\"types\":[2,0,1]}]}";
    /// <summary>
    /// With one of each in stock, three less what remains is the number spent.
    /// </summary>
    const int EachStock = 1;

    readonly BoardScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData("undo", OpenLevel, "undo_1")]
    [InlineData("add tube", OpenLevel, "add_box_1")]
    [InlineData("wildcard move", WildLevel, "wildcard_1")]
    [InlineData("wildcard armed only", WildLevel, null)]
    public void A_power_up_spent_counts_once_and_its_stock_and_progress_reach_the_file_together(string use, string level, string? achievement)
    {
        screen.SetStock(undos: EachStock, wildCards: EachStock, addTubes: EachStock);
        screen.Build(level);
        switch (use)
        {
            case "undo":
                screen.Tap(0);
                screen.Tap(1);
                screen.Settle();
                screen.Board.Undo();
                break;
            case "add tube":
                screen.Board.AddBox(0);
                break;
            // Both wildcard cases arm it, but only the one that goes on to move spends it.
            default:
                screen.Board.UseWildCard();
                if (use == "wildcard move")
                {
                    screen.Tap(0);
                    screen.Tap(1);
                }
                break;
        }
        screen.Settle();

        // The store restarts and the stock is loaded again, so the numbers below come from what
        // was written, not from memory.
        screen.Store.Restart();
        PowerUpPersistence.LoadData();
        // After an undo this is 3 - 0 - 1 - 1 = 1, matching the single id counted; an armed but
        // unused wildcard gives 0 and no id.
        int spent = 3 * EachStock - BoardScreen.Stock.undos - BoardScreen.Stock.wildCards - BoardScreen.Stock.addTubes;
        string[] counted = [.. new[] { "undo_1", "add_box_1", "wildcard_1", "tip_1" }.Where(id => AchievementManager.Find(id)!.CurrentProgress > 0)];
        Assert.Equal(achievement == null ? [] : new[] { achievement }, counted);
        Assert.Equal(counted.Length, spent);
    }
}
