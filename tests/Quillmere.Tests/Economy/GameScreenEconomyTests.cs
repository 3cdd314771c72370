/*
 * Runs the economy inside the real game screen, opened by ClassicRun on a level after the
 * tutorial. Tests tap the buttons found in the scene, let time pass, then compare three places
 * that must agree: the board, the labels and the stored stock. Components are looked up when
 * needed, because they exist only once OpenGame has built the screen; stock that must be empty is
 * therefore written before that call.
 */
using System.Globalization;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Tests.Classic;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Economy;

/// <summary>The economy as the game screen wires it: its buttons on the board, its counter hearing the board's payments.</summary>
[Collection(GameCollection.Name)]
public sealed class GameScreenEconomyTests : IDisposable
{
    // The power-up row of an ordinary level, with no lesson holding it.
    static readonly int PastTheTutorial = Quillmere.Tutorial.TutorialLevels.Count;

    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    static PowerupButton ButtonFor(PowerUpType type) =>
        SceneManager.FindObjectsOfType<PowerupButton>().Single(button => button.powerUpType == type);

    static UpdateCoins Counter => SceneManager.FindObjectOfType<UpdateCoins>()!;

    /// <summary>
    /// Drops the loaded data and reads it again, so the number comes from what was saved and not
    /// from what is merely in memory.
    /// </summary>
    static int StoredStock(PowerUpType type)
    {
        PowerUpPersistence.Unload();
        PowerUpPersistence.LoadData();
        return PowerUpPersistence.data.GetAmount(type);
    }

    /// <summary>
    /// Plays one move so that an undo has something to take back; MovesCount is 1 when this
    /// returns.
    /// </summary>
    void OpenGameAfterOneMove()
    {
        run.SetProgress(lastLevelWon: PastTheTutorial);
        run.OpenGame();
        run.Play(1);
        run.Host.AdvanceSeconds(1f);
    }

    /// <summary>
    /// The numbers are the starting stock. One undo out of 2 leaves 1 and the empty image stays
    /// hidden; the single tube leaves 0, so the image appears.
    /// </summary>
    [Theory]
    [InlineData(PowerUpType.undo, 2)]
    [InlineData(PowerUpType.addTube, 1)]
    public void A_power_up_button_works_the_board_and_spends_one_unit(PowerUpType type, int stock)
    {
        OpenGameAfterOneMove();
        int tubes = run.Board.Board!.Boxes.Count;

        run.Host.TapNode(ButtonFor(type).Node);
        run.Host.Step();

        if (type == PowerUpType.undo)
            Assert.Equal(0, run.Board.MovesCount);
        else
            Assert.Equal(tubes + 1, run.Board.Board!.Boxes.Count);
        Assert.Equal(stock - 1, StoredStock(type));
        Assert.Equal((stock - 1).ToString(CultureInfo.InvariantCulture), ButtonFor(type).powerUpAmountText.Text);
        Assert.Equal(stock == 1, ButtonFor(type).notEnoughCoinsImage!.ActiveSelf);
    }

    [Fact]
    public void An_empty_button_opens_its_pop_up_and_coins_bought_with_count_the_counter_down()
    {
        // Empties the stock before the screen is built, so the tap opens the pop-up and does not
        // spend a tip.
        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, -1);
        run.SetProgress(lastLevelWon: PastTheTutorial);
        run.OpenGame();
        var tip = ButtonFor(PowerUpType.tip);

        run.Host.TapNode(tip.Node);
        run.Host.AdvanceSeconds(0.3f);
        Assert.True(tip.isPopUpOpen);
        Assert.Equal(System.Numerics.Vector3.One, tip.getPowerUpsPopUp!.LocalScale);

        var offer = tip.getPowerUpsPopUp.GetComponentInChildren<AddPowerUpCoinsButton>()!;
        // The price is read from the offer itself, so the expected counter, 200 less the price,
        // follows a change of price.
        int price = offer.addPowerUpCoins.coinsCost;
        run.Host.TapNode(offer.Node);
        run.Host.AdvanceSeconds(0.6f);

        Assert.False(tip.isPopUpOpen);
        Assert.Equal(offer.addPowerUpCoins.powerUpAmount, StoredStock(PowerUpType.tip));
        Assert.Equal((200 - price).ToString(CultureInfo.InvariantCulture), Counter.coinsText.Text);
    }

    [Fact]
    public void The_coins_of_a_win_fly_from_the_trophy_into_the_counter()
    {
        // The day's missions are drawn at random and pay with the win: none that this win completes.
        StoredMissions.Quiet();
        run.SetProgress(lastLevelWon: PastTheTutorial);
        run.OpenGame();
        run.Solve();
        // At 2.1 seconds the coins are still in flight: five of them are root nodes of the scene
        // and the counter still reads 200. The 15 coins of the win are counted in by 3.7 seconds.
        run.Host.AdvanceSeconds(2.1f);

        Assert.Equal(5, SceneManager.ActiveScene.RootNodes.Count(node => node.Name == "Flying Coin"));
        Assert.Contains(SceneManager.FindObjectsOfType<TextLabel>(), label => label.Text == "+ 15");
        Assert.Equal("200", Counter.coinsText.Text);
        run.Host.AdvanceSeconds(1.6f);
        Assert.Equal("215", Counter.coinsText.Text);
    }

    [Theory]
    [InlineData(PowerUpType.undo)]
    [InlineData(PowerUpType.addTube)]
    public void A_lesson_button_uses_the_power_up_without_costing_the_player_one(PowerUpType type)
    {
        // Removes the whole stock, whatever it is, so the lesson's button has to work with nothing
        // to spend.
        PowerUpPersistence.UpdateAndSavePowerUp(type, -StoredStock(type));
        OpenGameAfterOneMove();
        int tubes = run.Board.Board!.Boxes.Count;
        var lesson = run.Board.Node.AddComponent(new PowerupTutorialButton { gameBoard = run.Board });

        if (type == PowerUpType.undo)
            lesson.Undo();
        else
            lesson.AddBox();

        // Undo takes back the single move and leaves the tubes alone; the extra tube does the
        // opposite.
        Assert.Equal(type == PowerUpType.undo ? 0 : 1, run.Board.MovesCount);
        Assert.Equal(type == PowerUpType.addTube ? tubes + 1 : tubes, run.Board.Board!.Boxes.Count);
        // Checked in memory and again after a reload, since a lesson that charged for its use
        // would show up as a stock other than 0.
        Assert.Equal(0, PowerUpPersistence.data.GetAmount(type));
        Assert.Equal(0, StoredStock(type));
    }
}
