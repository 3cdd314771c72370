using Quillmere.Challenge;
using Quillmere.Engine.Core;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Services.Ads;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Challenge;

/// <summary>
/// The interstitial before a challenge game, from the start-up screen on: home, the calendar's button, Play or
/// Continue; a resumed day may follow an ad too, and the level is built once the ad is closed.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ChallengeInterstitialTests : IDisposable
{
    readonly MenuRun run = new();

    public ChallengeInterstitialTests()
    {
        Today.Instance.SetLoadedToday(new DateTime(2024, 3, 15, 12, 0, 0));
        ConfigurationPersistence.LoadData();
        ConfigurationPersistence.data.AnalyticsConsentAsked = true;
        ConfigurationPersistence.SaveData();
        // A player with a win, whom the home screen keeps rather than sending into the first lesson.
        MenuRun.WinLevels(0, _ => 3);
        run.Open(StartUpScene.Name);
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.MainMenuScene, 2f));
    }

    public void Dispose()
    {
        run.Dispose();
    }

    static bool TubesShown => SceneManager.FindObjectOfType<GameBoard>()!.Node.Children.Count > 0;
    static HouseAdCards Cards => SceneManager.FindObjectOfType<HouseAdCards>()!;

    void OpenCalendarAt(float engineSeconds)
    {
        run.Tap("Daily Challenge Button");
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == CalendarScene.Name, 1f));
        Assert.True(run.Host.RunUntil(() => Time.TimeSinceStart >= engineSeconds, engineSeconds + 1f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_day_opened_after_the_interval_waits_for_its_ad_to_close(bool resumed)
    {
        // A first game allows the ads; it is left untouched, or with a tube chosen to be continued.
        OpenCalendarAt(1f);
        run.Tap("Play Button");
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == ChallengeScreen.Name && TubesShown, 2f));
        if (resumed)
            SceneManager.FindObjectOfType<GameBoard>()!.Select(0);
        run.Tap("Back");
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == CalendarScene.Name, 1f));
        Assert.Equal(resumed, ChallengePersistence.GetYear(2024).IsIncompletedGame(3, 15));
        SceneStack.LoadRootSceneStatic(SceneStack.MainMenuScene);
        run.Host.Step(2);
        OpenCalendarAt(61f);

        run.Tap(resumed ? "Continue Button" : "Play Button");
        run.Host.Step(2);

        Assert.Equal(ChallengeScreen.Name, SceneManager.ActiveScene.Name);
        Assert.True(Cards.IsCardShown);
        Assert.False(TubesShown);
        Assert.True(run.Host.RunUntil(() => Cards.CloseButton.IsInteractable, 10f));
        run.Host.TapNode(Cards.CloseButton.Node);
        run.Host.Step(2);
        Assert.True(TubesShown);
        Assert.Equal(resumed, SceneManager.FindObjectOfType<GameBoard>()!.IsSelectedToPull);
    }
}
