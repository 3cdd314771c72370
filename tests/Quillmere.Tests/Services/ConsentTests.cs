/*
 * Follows the player's answer about analytics from the consent scene to storage, the next screen
 * and the running services. Fake analytics count their starts and stops, and a scene registered
 * here builds the panel with its component. Consent can be given before or after the services
 * start, and both orders are tested because collection needs the two together. Restarting the
 * store stands for the next launch.
 */
using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Services;
using Quillmere.Services.Analytics;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class ConsentTests : IDisposable
{
    const string ConsentScene = "consent";

    /// <summary>
    /// Counts a start or stop even when it changes nothing, so a repeated call from the game would
    /// show up as 2.
    /// </summary>
    sealed class CountingAnalytics : IAnalyticsService
    {
        public int starts;
        public int stops;
        public bool IsCollecting { get; private set; }
        public void CustomData(string eventName, params (string name, object value)[] parameters) { }
        public void StartDataCollection() { starts++; IsCollecting = true; }
        public void StopDataCollection() { stops++; IsCollecting = false; }
        public void RequestDataDeletion() { }
    }

    sealed class CountingPlatform : IServicesPlatform
    {
        /// <summary>
        /// Created once and kept, so the counts read by a test belong to the object the game
        /// called.
        /// </summary>
        public IAnalyticsService Analytics { get; } = new CountingAnalytics();
        public Task InitializeAsync(string environment) => Task.CompletedTask;
    }

    readonly ServicesRun run = new();
    readonly CountingPlatform platform = new();
    Node? panel;

    public ConsentTests()
    {
        ServicesPlatform.Current = platform;
        SceneManager.Register(ConsentScene, _ =>
        {
            panel = new Node("ConsentPanel");
            // The panel starts hidden, so finding it active later proves that the component opened
            // it.
            panel.SetActive(false);
            new Node("Consent").AddComponent<AskAnalyticsConsent>().consentPanel = panel;
        });
        // The main menu is left unregistered here, so that a test can choose whether it exists.
        SceneManager.Register("game", _ => { });
    }

    public void Dispose() => run.Dispose();

    CountingAnalytics Analytics => (CountingAnalytics)platform.Analytics;

    AskAnalyticsConsent OpenConsentScene()
    {
        SceneManager.LoadScene(ConsentScene);
        // The scene change and the component's own start need frames to run before the panel can
        // be checked.
        run.Host.Step(2);
        return SceneManager.FindObjectOfType<AskAnalyticsConsent>(includeInactive: true)!;
    }

    /// <summary>
    /// The main menu is preferred as the next screen; if no such scene is registered, the game
    /// scene opens instead.
    /// </summary>
    [Theory]
    [InlineData(true, "mainmenu")]
    [InlineData(false, "game")]
    public void RefusingStoresBothFlagsOpensTheNextScreenAndTheNextStartPassesThrough(bool mainMenuBuilt, string expected)
    {
        if (mainMenuBuilt)
            SceneManager.Register("mainmenu", _ => { });

        var consent = OpenConsentScene();
        Assert.Equal(ConsentScene, SceneManager.ActiveScene.Name);
        Assert.True(panel!.ActiveSelf);

        consent.ConsentRejected();
        run.Host.Step();
        Assert.Equal(expected, SceneManager.ActiveScene.Name);
        // A refusal stores two separate facts: consent is false, and the question has been asked.
        // The second is what lets the next start skip the panel.
        Assert.Equal("{\"MusicOn\":true,\"MusicVolume\":1,\"SoundOn\":true,\"SoundVolume\":1,\"AnalyticsConsented\":false,\"AnalyticsConsentAsked\":true}",
            run.Store.Preferences.GetString(ConfigurationPersistence.ConfigurationKey, ""));

        run.Store.Restart();
        // The scene is loaded again after the restart, and with the stored answer it moves on
        // without a call to accept or reject.
        OpenConsentScene();
        Assert.Equal(expected, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void AcceptingAfterTheServicesStartStartsCollectionOnce()
    {
        run.StartAds();
        run.Host.Step(2);
        Assert.Equal(0, Analytics.starts);

        AskAnalyticsConsent.AnalyticsAndAdsConsentAnwser(true);
        // The same answer twice must not start collection again.
        AskAnalyticsConsent.AnalyticsAndAdsConsentAnwser(true);
        Assert.Equal(1, Analytics.starts);
        Assert.True(run.Ads.Consented);

        AskAnalyticsConsent.AnalyticsAndAdsConsentAnwser(false);
        Assert.Equal(1, Analytics.stops);
    }

    [Fact]
    public void ConsentGivenEarlierStartsCollectionWithTheServices()
    {
        AskAnalyticsConsent.AnalyticsAndAdsConsentAnwser(true);
        // Nothing can start yet, because the services are not running; the answer has to be
        // remembered for them.
        Assert.Equal(0, Analytics.starts);

        run.StartAds();
        // Waits on the count because the services start over several frames.
        Assert.True(run.Host.RunUntil(() => Analytics.starts == 1, 1f));
        Assert.NotNull(GameAnalytics.Instance);
    }
}
