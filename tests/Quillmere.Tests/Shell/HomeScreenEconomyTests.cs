/*
 * Checks that the home screen's coin counter follows a change in the coin balance and that the
 * double coins offer opens its dialog. The balance and a won level are set before the screen
 * opens, since it reads them on loading.
 */
using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Shell;

namespace Quillmere.Tests.Shell;

[Collection(GameCollection.Name)]
public sealed class HomeScreenEconomyTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_home_counter_hears_coins_announced_on_the_screen_and_the_offer_opens_its_dialog()
    {
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = 1234;
        MenuRun.WinLevels(0, _ => 3);
        run.Open(SceneStack.MainMenuScene);
        var counter = run.Find<UpdateCoins>();
        Assert.Equal("1234", counter.coinsText.Text);

        CoinPersistence.data.Coins += 600;
        Assert.Same(UpdateManager.Instance, run.Find<UpdateManager>());
        // The new balance is announced to the screen, and 1.6 seconds later the counter must have
        // reached 1834.
        UpdateManager.Instance!.NotifyChanges(Vector3.Zero);
        run.Host.AdvanceSeconds(1.6f);
        Assert.Equal("1834", counter.coinsText.Text);

        run.Tap("Double Coins");
        run.Host.Step();
        Assert.True(run.Node("Double Coin Dialog").ActiveInHierarchy);
    }
}
