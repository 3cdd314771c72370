/*
 * Guards the isolation of the test process itself: the normal start-up must not ask a time
 * service, and the default folders must lie under the process's own root. If either fails, other
 * tests could depend on the network or touch a player's real files.
 */
using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Services;
using Quillmere.Services.Analytics;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Services;

/// <summary>The test process reaches nothing outside the machine, and nothing outside its own folders.</summary>
[Collection(GameCollection.Name)]
public sealed class HermeticRunTests
{
    [Fact]
    public void The_start_up_path_asks_no_time_service_and_runs_on_without_a_date()
    {
        using (var run = new ServicesRun())
        {
            GameServices.Start();
            run.Host.Step(3);

            var fetch = SceneManager.FindObjectOfType<WwwGetToday>()!;
            Assert.False(fetch.Fetcher.AsksAnyService);
            // Loaded without a valid result means that the search for a date has ended with none,
            // so code waiting for it can go on.
            Assert.True(Today.Instance.loaded);
            Assert.False(Today.Instance.validResult);
        }
    }

    [Fact]
    public void Saves_logs_and_analytics_of_the_test_process_land_in_its_own_folder()
    {
        string? root = PlatformPaths.RootOverride;
        // With the override removed, the paths resolve as they would by default, which is what
        // this test has to examine. The finally block puts it back for the tests that follow.
        PlatformPaths.RootOverride = null;
        PlatformPaths.Identity = GameIdentity.Names;
        try
        {
            Assert.StartsWith(HermeticProcess.Root, PlatformPaths.DataFolder, StringComparison.Ordinal);
            Assert.StartsWith(HermeticProcess.Root, PlatformPaths.StateFolder, StringComparison.Ordinal);
            var analytics = (JsonLinesAnalytics)new LocalServicesPlatform().Analytics;
            Assert.StartsWith(HermeticProcess.Root, analytics.FilePath, StringComparison.Ordinal);
        }
        finally
        {
            PlatformPaths.RootOverride = root;
        }
    }
}
