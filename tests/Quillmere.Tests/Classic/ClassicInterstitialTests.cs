/*
 * Plays the game on a simulated host and checks when a house ad card holds back the building of a
 * classic level. The constructor stores a player with won levels, walks from the start-up screen
 * through home into the game screen, and subscribes a counter to level creation once that screen
 * is up. Each test then resets the level at a chosen engine time and compares the counter with
 * what the ad cards and the board show.
 */
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Services.Ads;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Classic;

/// <summary>
/// The interstitial before a classic level, from the start-up screen on: the services the run starts, the
/// house ad cards they draw, the game screen opened from home by a player past the tenth level.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ClassicInterstitialTests : IDisposable
{
    readonly MenuRun run = new();
    /// <summary>
    /// Starts at zero after the screen's own first level, because the constructor subscribes late;
    /// the first reset that builds a level makes it 1.
    /// </summary>
    int levelsBuilt;

    public ClassicInterstitialTests()
    {
        ConfigurationPersistence.LoadData();
        // Saved before the start-up screen opens, so the run finds the consent question already
        // answered.
        ConfigurationPersistence.data.AnalyticsConsentAsked = true;
        ConfigurationPersistence.SaveData();
        MenuRun.WinLevels(11, _ => 3);

        run.Open(StartUpScene.Name);
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.MainMenuScene, 2f));
        run.Tap("Play Button");
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.GameScene, 1f));
        run.Host.Step(2);
        Flow.OnLevelCreated += _ => levelsBuilt++;
    }

    public void Dispose() => run.Dispose();

    static GameBoardClassic Flow => SceneManager.FindObjectOfType<GameBoardClassic>()!;
    static bool TubesShown => SceneManager.FindObjectOfType<GameBoard>()!.Node.Children.Count > 0;
    static HouseAdCards Cards => SceneManager.FindObjectOfType<HouseAdCards>()!;

    void ReplayAt(float engineSeconds)
    {
        // Waits on the engine's clock. The limit is one second more than the target, which is
        // enough from any starting point because the clock is already past zero.
        Assert.True(run.Host.RunUntil(() => Time.TimeSinceStart >= engineSeconds, engineSeconds + 1f));
        Flow.ResetLevel();
        run.Host.Step();
    }

    [Fact]
    public void The_first_ad_comes_after_a_minute_builds_the_level_when_closed_and_holds_off_for_the_interval()
    {
        // The screen's first level came before the tenth level allowed interstitials.
        Assert.True(TubesShown);
        Assert.True(AdsConfiguration.Instance.AllowInterstitial);

        ReplayAt(30f);
        Assert.Equal(1, levelsBuilt);
        Assert.False(Cards.IsCardShown);

        // With a card up, the reset has cleared the board and the moves text but the counter stays
        // at 1: building waits until the card is closed.
        ReplayAt(61f);
        Assert.True(Cards.IsCardShown);
        Assert.Equal(1, levelsBuilt);
        Assert.False(TubesShown);
        Assert.Equal("", SceneManager.FindObjectOfType<GameBoard>()!.movesText!.Text);
        Assert.True(run.Host.RunUntil(() => Cards.CloseButton.IsInteractable, 10f));
        run.Host.TapNode(Cards.CloseButton.Node);
        run.Host.Step(2);
        Assert.Equal(2, levelsBuilt);
        Assert.True(TubesShown);

        // At most 34 seconds after the card of second 61, so the interval still holds and the
        // level is built at once, as number 3.
        ReplayAt(95f);
        Assert.Equal(3, levelsBuilt);
        Assert.False(Cards.IsCardShown);
    }

    [Fact]
    public void Calm_play_builds_the_level_at_once_where_an_ad_was_due_and_a_video_asked_for_still_plays()
    {
        PlayOptions.SetCalmPlay(true);

        ReplayAt(61f);
        Assert.False(Cards.IsCardShown);
        Assert.Equal(1, levelsBuilt);
        Assert.True(TubesShown);

        // The callback sets the flag, so the last wait ends when the reward is granted and not
        // merely when the card appears.
        bool rewarded = false;
        Assert.True(run.Host.RunUntil(() => RewardedAd.isLoaded, 5f));
        RewardedAd.Instance!.ShowAd(AdPlacement.Coins, () => rewarded = true, null);
        run.Host.Step();
        Assert.True(Cards.IsCardShown);
        Assert.True(run.Host.RunUntil(() => rewarded, 40f));
    }

    [Fact]
    public void An_ad_reported_ready_that_cannot_be_shown_still_builds_the_level_once()
    {
        // The clock must reach the due time first, so that the ad reports ready before the
        // refusing screen is put in; the reset below then runs without further waiting.
        run.Host.RunUntil(() => Time.TimeSinceStart >= 61f, 62f);
        Assert.True(HouseAds.Instance.IsInterstitialReady);
        HouseAds.Instance.Screen = new ScriptedAdScreen { Refuse = true };

        ReplayAt(61f);
        run.Host.Step(60);
        Assert.Equal(1, levelsBuilt);
        Assert.True(TubesShown);
    }
}
