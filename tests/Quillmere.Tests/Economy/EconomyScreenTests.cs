/*
 * Exercises the power-up buttons, coin offers, video rewards and the coin counter as separate
 * components on bare nodes, without loading the game screen. Each test builds just the nodes its
 * component needs, presses it through its public methods, and moves time on through run.Host,
 * since pop-ups, rewards and counting finish only after some frames. Stock and coins live in the
 * static PowerUpPersistence and CoinPersistence, so tests prepare them before acting and read them
 * afterwards. A change of coins reaches the counter through the UpdateManager made in the
 * constructor.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Rewards;
using Quillmere.Services.Ads;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Economy;

[Collection(GameCollection.Name)]
public sealed class EconomyScreenTests : IDisposable
{
    /// <summary>
    /// The ad takes half a second to load, so a test can first see a video button disabled and then
    /// wait up to two seconds for it to become pressable.
    /// </summary>
    readonly ServicesRun run = new(loadSeconds: 0.5f);
    readonly UpdateManager hub;

    public EconomyScreenTests()
    {
        // The hub is made and stepped once before a test body runs, so it is already in the scene
        // when a counter is built.
        hub = new Node("Hub").AddComponent<UpdateManager>();
        run.Host.Step();
    }

    public void Dispose() => run.Dispose();

    static TextLabel Label(string name, Node? parent = null) => new Node(name, parent).AddComponent<TextLabel>();

    /// <summary>
    /// Loads before writing so that the data object exists, and saves so that code which reloads
    /// the coins finds the same sum.
    /// </summary>
    static void SetCoins(int coins)
    {
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = coins;
        CoinPersistence.SaveData();
    }

    PowerupButton TipButton()
    {
        var root = new Node("TipButton");
        var popUp = new Node("PopUp", root);
        var dim = new Node("Dim", root).AddComponent<UIImage>();
        var node = new Node("Button", root);
        var button = new PowerupButton
        {
            powerUpType = PowerUpType.tip,
            powerUpAmountText = Label("Amount", root),
            getPowerUpsPopUp = popUp,
            blackBackground = dim,
            notEnoughCoinsImage = new Node("Empty", root),
        };
        // The fields are filled before the component is attached, because attaching it already
        // writes the stock into the label: the test reads "0" without running a frame.
        return node.AddComponent(button);
    }

    [Fact]
    public void EmptyButtonTogglesItsPopUpAndAFullOneActs()
    {
        // Takes one tip off the stock, which leaves none, so the presses below find nothing to
        // spend.
        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, -1);
        int tipsShown = 0;
        var button = TipButton();
        button.boardAction = () => tipsShown++;
        Assert.Equal("0", button.powerUpAmountText.Text);
        Assert.True(button.notEnoughCoinsImage!.ActiveSelf);

        // An empty button toggles its pop-up. The 0.3 seconds let the opening finish, with the dim
        // at half opacity and the pop-up at full scale; the second press undoes both, and
        // boardAction has not run by then.
        button.Use();
        run.Host.AdvanceSeconds(0.3f);
        Assert.True(button.isPopUpOpen);
        Assert.Equal(0.5f, button.blackBackground!.Color.A, 3);
        Assert.Equal(Vector3.One, button.getPowerUpsPopUp!.LocalScale);

        button.Use();
        run.Host.AdvanceSeconds(0.3f);
        Assert.False(button.isPopUpOpen);
        Assert.False(button.blackBackground.Node.ActiveSelf);
        Assert.Equal(0, tipsShown);

        // With one tip in stock the same press runs boardAction at once, so no frame is needed
        // before the check.
        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, 1);
        button.Use();
        Assert.Equal(1, tipsShown);
    }

    [Fact]
    public void DoubleOfferShowsBothAmountsAndAddsTwiceOnAWatchedVideo()
    {
        run.StartAds();
        run.Kept<RewardedAd>();
        PowerUpPersistence.LoadData();
        var labels = new Node("Amount");
        // A separate label component for the same power-up, there to show that a reward also
        // refreshes amounts displayed elsewhere.
        var amount = labels.AddComponent(new PowerUpAmountUpdate { powerUpType = PowerUpType.undo, powerUpAmountText = Label("Text", labels) });
        var node = new Node("Double");
        var offer = node.AddComponent(new DoublePowerUpAdsButton
        {
            addPowerUpAds = new AddPowerUpAds { powerUpAmount = 2, powerUpType = PowerUpType.undo },
            singleValue = Label("Single"),
            doubleValue = Label("Double"),
            completedImage = new Node("Done"),
            button = node.AddComponent<Button>(),
        });
        // The offer is built with an amount of 2, so the labels read +2 for the plain amount and
        // +4 for the doubled one.
        Assert.Equal(("+2", "+4"), (offer.singleValue.Text, offer.doubleValue.Text));
        Assert.False(offer.button!.Interactable);

        Assert.True(run.Host.RunUntil(() => offer.button.Interactable, 2f));
        offer.ShowVideo();
        Assert.Equal([AdPlacement.DoublePowerUp(PowerUpType.undo)], run.Screen.Shown);
        run.Screen.FinishVideo(watched: true);
        run.Host.AdvanceSeconds(0.6f);

        // The stock begins at 2 undos and the watched video adds 2 × 2, which makes 6; the offer
        // then hides itself and shows its completed image.
        Assert.Equal(2 + 4, PowerUpPersistence.data.undos);
        Assert.Equal("6", amount.powerUpAmountText.Text);
        Assert.False(node.ActiveSelf);
        Assert.True(offer.completedImage!.ActiveSelf);
    }

    /// <summary>
    /// 150 is exactly the price: the purchase leaves 0 coins and takes the tubes from 1 to 2. With
    /// 149 nothing is spent, the stock stays at 1 and the video store dialog opens.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(149, false)]
    public void CoinOfferBuysWithExactlyThePriceOrOffersCoinsForAVideo(int coins, bool bought)
    {
        SetCoins(coins);
        var dialog = new Node("VideoStore").AddComponent<VideoStoreDialog>();
        // Hidden beforehand, so the dialog can be active at the end only if the refused purchase
        // opened it.
        dialog.Node.SetActive(false);
        var offer = new Node("Coins").AddComponent(new AddPowerUpCoinsButton
        {
            addPowerUpCoins = new AddPowerUpCoins { powerUpAmount = 1, powerUpType = PowerUpType.addTube, coinsCost = 150 },
            powerUpAmount = Label("Amount"),
            coinsCost = Label("Cost"),
        });
        offer.PurchasePowerUp();

        PowerUpPersistence.LoadData();
        Assert.Equal(bought ? 0 : coins, CoinPersistence.data.Coins);
        Assert.Equal(bought ? 2 : 1, PowerUpPersistence.data.addTubes);
        Assert.Equal(!bought, dialog.Node.ActiveSelf);
    }

    [Fact]
    public void AttentionPlaysAtTwentyAndFortySecondsAndAMoveRestartsTheCount()
    {
        var feedback = new Node("Feedback").AddComponent<PowerupsFeedback>();
        var played = new List<float>();
        // Records the clock at each play. The clock already counts the constructor's step, which
        // is why the ranges below allow a tenth of a second.
        feedback.AttentionPlayed += () => played.Add(Time.TimeSinceStart);
        run.Host.AdvanceSeconds(45f);
        Assert.Equal(2, played.Count);
        Assert.InRange(played[0], 20f, 20.1f);
        Assert.InRange(played[1], 40f, 40.1f);

        // Nineteen seconds after the move is one second short of the first twenty, so the count of
        // plays must still be 2.
        feedback.OnPieceMoved(0, 1);
        run.Host.AdvanceSeconds(19f);
        Assert.Equal(2, played.Count);
    }

    sealed class CoinCounter
    {
        public readonly UpdateCoins counter;
        public int coinsMade;

        public CoinCounter()
        {
            var node = new Node("Coins");
            counter = node.AddComponent(new UpdateCoins
            {
                coinsText = Label("Text", node),
                coinTemplate = () => { coinsMade++; return new Node("Coin"); },
                textTemplate = () => Label("Gain").Node,
            });
        }

        public string Shown => counter.coinsText.Text;
    }

    /// <summary>
    /// Changes the coins in memory only; the counter reacts to the notice, not to the change
    /// itself. The vector is the position handed on with that notice.
    /// </summary>
    static void Gain(UpdateManager hub, int coins)
    {
        CoinPersistence.data.Coins += coins;
        hub.NotifyChanges(new Vector3(1, -4, 0));
    }

    [Fact]
    public void GainFliesCoinsAndCountsOnlyOnceTheyArrive()
    {
        var coins = new CoinCounter();
        Assert.Equal("200", coins.Shown);
        Gain(hub, 600);
        Assert.Equal(5, coins.coinsMade);
        Assert.Contains(SceneManager.FindObjectsOfType<TextLabel>(), label => label.Text == "+ 600");

        // At 0.95 seconds the coins are still on their way and the label keeps its old 200; at
        // 1.55 seconds the counting has ended on 800, and a second later the "+ 600" text is gone.
        run.Host.AdvanceSeconds(0.95f);
        Assert.Equal("200", coins.Shown);
        run.Host.AdvanceSeconds(0.6f);
        Assert.Equal("800", coins.Shown);
        run.Host.AdvanceSeconds(1f);
        Assert.DoesNotContain(SceneManager.FindObjectsOfType<TextLabel>(), label => label.Text == "+ 600");
    }

    [Fact]
    public void SecondGainCountsFromWhatTheLabelShows()
    {
        var coins = new CoinCounter();
        Gain(hub, 600);
        run.Host.AdvanceSeconds(1.25f);
        int shown = int.Parse(coins.Shown, CultureInfo.InvariantCulture);
        // Makes sure the first count is caught midway, neither still at 200 nor already at 800;
        // otherwise the second gain would not interrupt anything.
        Assert.InRange(shown, 201, 799);

        Gain(hub, 5_000);
        Assert.Equal(5 + 20, coins.coinsMade);
        // The second gain is measured from the number on the label to the new total of 5800. If
        // the label shows 500, the text is "+ 5300", not "+ 5000".
        Assert.Contains(SceneManager.FindObjectsOfType<TextLabel>(), label => label.Text == $"+ {5_800 - shown}");
        run.Host.AdvanceSeconds(1.6f);
        Assert.Equal("5800", coins.Shown);
    }

    [Fact]
    public void LossCountsDownAtOnceWithoutCoins()
    {
        var coins = new CoinCounter();
        CoinPersistence.data.Coins -= 150;
        hub.NotifyChanges(Vector3.Zero);
        run.Host.AdvanceSeconds(0.25f);
        // 200 less 150 is 50, so a value between 51 and 199 shows the count down already running
        // after a quarter of a second, with no wait for coins to arrive.
        Assert.InRange(int.Parse(coins.Shown, CultureInfo.InvariantCulture), 51, 199);
        run.Host.AdvanceSeconds(0.3f);
        Assert.Equal("50", coins.Shown);
        Assert.Equal(0, coins.coinsMade);
    }

    [Fact]
    public void CoinsForAVideoArePaidOnceAndFlyFromThePressedButton()
    {
        run.StartAds();
        run.Kept<RewardedAd>();
        var coins = new CoinCounter();
        var node = new Node("Video");
        // The Button goes on first: RewardExecution.button is never set here, so the component has
        // to find it on its own node.
        node.AddComponent<Button>();
        var execution = node.AddComponent<RewardExecution>();
        int rewarded = 0;
        execution.onReward += () => rewarded++;
        Assert.True(run.Host.RunUntil(() => execution.button.Interactable, 2f));

        execution.ShowVideoForCoins();
        // The button is disabled as soon as the video is asked for, which keeps a second press
        // from asking for another.
        Assert.False(execution.button.Interactable);
        run.Screen.FinishVideo(watched: true);
        run.Host.Step();

        Assert.Equal([AdPlacement.Coins], run.Screen.Shown);
        // 200 coins to begin with and 100 for the video; rewarded and the five flying coins show
        // that the payment was announced a single time.
        Assert.Equal(300, CoinPersistence.data.Coins);
        Assert.Equal(1, rewarded);
        Assert.Equal(5, coins.coinsMade);
    }
}
