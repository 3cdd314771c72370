/*
 * Runs the analytics events through to a JSON lines file in a temporary folder, and the start of
 * the services frame by frame on a test host. The first class checks what reaches the file and
 * when; the second checks the ads' start and a failing platform. Both swap the static
 * ServicesPlatform.Current, which the events and the start-up read, so they share one xUnit
 * collection and do not run in parallel.
 */
using System.Text.Json;
using Quillmere.Engine.Core;
using Quillmere.Services;
using Quillmere.Services.Analytics;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class AnalyticsTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly JsonLinesAnalytics analytics;
    readonly AnalyticsEvents events = new();

    sealed class FixedPlatform(IAnalyticsService analytics) : IServicesPlatform
    {
        public IAnalyticsService Analytics => analytics;
        public Task InitializeAsync(string environment) => Task.CompletedTask;
    }

    public AnalyticsTests()
    {
        analytics = new JsonLinesAnalytics(folder.File("analytics.jsonl"));
        // The events find their service through this static, so it has to point at the temporary
        // file before a test sends anything.
        ServicesPlatform.Current = new FixedPlatform(analytics);
    }

    public void Dispose()
    {
        // Put back so that later tests in the collection do not write through a service whose
        // folder is gone.
        ServicesPlatform.Current = new LocalServicesPlatform();
        folder.Dispose();
    }

    /// <summary>
    /// Reads the file afresh on each call, one JSON object per line. Clone detaches the element
    /// from its JsonDocument, so the list does not depend on the documents' lifetime.
    /// </summary>
    List<JsonElement> Lines() =>
        File.ReadAllLines(analytics.FilePath).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();

    /// <summary>
    /// Raw text, so the comparisons also fix the order of the parameters and the lack of spaces.
    /// </summary>
    static string Parameters(JsonElement line) => line.GetProperty("parameters").GetRawText();

    [Fact]
    public void NothingIsKeptUntilCollectionStartsAndDeletionRemovesTheFile()
    {
        // Sent before collection starts, so it must not even create the file. Of the four events
        // sent in this test, only the two between start and stop are expected in it.
        events.WinningEvent(12, 3);
        Assert.False(File.Exists(analytics.FilePath));

        analytics.StartDataCollection();
        events.WinningEvent(12, 3);
        events.CoinsWonEvent("ViewRewardedVideo", 100);
        analytics.StopDataCollection();
        events.AchievementEvent("add_box_1");

        var lines = Lines();
        Assert.Equal(["WinningLevel", "coinsWon"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal("{\"starsWon\":3,\"gameLevel\":12}", Parameters(lines[0]));
        Assert.Equal("{\"wonFrom\":\"ViewRewardedVideo\",\"coins\":100}", Parameters(lines[1]));

        analytics.RequestDataDeletion();
        Assert.False(File.Exists(analytics.FilePath));
    }

    [Theory]
    [InlineData(2024, 12, 1, 20241201)]
    [InlineData(2024, 3, 5, 20240305)]
    public void DailyChallengeDayIsOneNumber(int year, int month, int day, int reported)
    {
        analytics.StartDataCollection();
        events.DailyChallengeWon(new DateTime(year, month, day));
        // Year, month and day become one number with two digits each for month and day: 5 March
        // 2024 is 2024 * 10000 + 3 * 100 + 5 = 20240305.
        Assert.Equal($"{{\"dailyChallengeDay\":{reported}}}", Parameters(Lines().Single()));
    }

    [Fact]
    public void UnwritableFileIsReportedOnceAndTheGameGoesOn()
    {
        // A directory at the file's own path makes writing to it fail, without relying on
        // permissions. Two events follow, yet only one warning may appear.
        Directory.CreateDirectory(analytics.FilePath);
        using var log = new LogRecorder();
        analytics.StartDataCollection();
        events.RestartLevelEvent(4, 17);
        events.ExpendedCoinsEvent("store", 300);

        Assert.Single(log.Lines, l => l.level == LogLevel.Warning && l.line.Contains("analytics.jsonl"));
    }
}

[Collection(GameCollection.Name)]
public sealed class ServicesStartTests : IDisposable
{
    readonly ServicesRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void AdUnitsStartOnePerFrameAndTheCompletionIsLogged()
    {
        using var log = new LogRecorder();
        run.Host.Step();
        new Node("Services").AddComponent<ServicesInitialization>();
        // Three frames after the component is added the ads are still starting; the fourth frame
        // below completes them. A change in the number of ad units or in their pacing moves this
        // count.
        run.Host.Step(3);
        Assert.False(ServicesInitialization.AdsInitialized);
        Assert.False(run.Ads.IsRewardedVideoAvailable);

        run.Host.Step();
        Assert.True(ServicesInitialization.AdsInitialized);
        Assert.True(log.AnyContaining("Ads initialization completed: True"));
        Assert.True(log.AnyContaining("Services started in \"production\""));
    }

    [Fact]
    public void ConsentCheckFailureIsAWarningNamingTheReason()
    {
        // Must be in place before StartAds, so that the start-up meets the failing platform.
        ServicesPlatform.Current = new FailingPlatform();
        using var log = new LogRecorder();
        run.StartAds();
        run.Host.Step(2);
        Assert.True(log.Any(LogLevel.Warning, "no consent record"));
        // The failed check must not stop the rest of the start: the analytics object still has to
        // exist.
        Assert.NotNull(GameAnalytics.Instance);
    }

    sealed class FailingPlatform : IServicesPlatform
    {
        public IAnalyticsService Analytics => throw new InvalidOperationException("not started");
        /// <summary>
        /// The failure arrives as a faulted task and not as a direct throw, so the caller sees it
        /// on awaiting the task.
        /// </summary>
        public Task InitializeAsync(string environment) => Task.FromException(new ConsentCheckException("no consent record"));
    }
}
