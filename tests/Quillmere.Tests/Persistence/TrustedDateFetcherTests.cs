/*
 * Tests TrustedDateFetcher by awaiting it directly against a local HTTP server. A test fills the
 * replies table by request path, runs the fetcher, and then looks at the Today object it filled
 * and at the list of requests the server received. Both services point at the same server and are
 * told apart by their paths. FetchAsync is used for the fetch itself, and RunAsync where waiting
 * for the internet matters.
 */
using Quillmere.Engine.Net;
using Quillmere.Persistence;
using Quillmere.Settings;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Persistence;

[Collection(ProcessStateCollection.Name)]
public sealed class TrustedDateFetcherTests : IDisposable
{
    const string FirstPath = "/api/timezone/Etc/UTC";
    const string SecondPath = "/api/TimeZone/zone?timeZone=Etc/UTC";
    /// <summary>
    /// A fixed zone, so the expected local times do not depend on the machine running the tests.
    /// </summary>
    static readonly TimeZoneInfo utcPlus2 = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2");

    /// <summary>
    /// Reports offline for the given number of checks and online from then on: with 2, the third
    /// check is the first to succeed.
    /// </summary>
    sealed class Reachability(int offlineChecks) : IReachability
    {
        public int checks;
        public bool IsInternetReachable => ++checks > offlineChecks;
    }

    /// <summary>
    /// Keyed by path with its query. A null reply means the server does not answer, while a path
    /// that is absent gets a 404.
    /// </summary>
    readonly Dictionary<string, ServerReply?> replies = new();
    readonly LocalHttpServer server;
    readonly HttpGet http = new();
    readonly LogRecorder log = new();
    /// <summary>
    /// Years away from the dates in the replies, so a result shows which clock it came from.
    /// </summary>
    readonly DateTime deviceClock = new(2020, 1, 1, 9, 0, 0, DateTimeKind.Local);
    readonly Today today;

    public TrustedDateFetcherTests()
    {
        server = new LocalHttpServer(path => replies.TryGetValue(path, out var reply) ? reply : new ServerReply(404, "{}"));
        today = new Today(() => 0, () => deviceClock);
    }

    public void Dispose()
    {
        log.Dispose();
        http.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The 500 ms limit keeps the case of a silent service short.
    /// </summary>
    TrustedDateFetcher Fetcher(IReachability? reachability = null) => new(http, reachability ?? new Reachability(0),
        new TimeServiceSettings { first = server.BaseAddress.ToString(), second = server.BaseAddress.ToString() },
        utcPlus2, TimeSpan.FromMilliseconds(500));

    [Fact]
    public async Task FirstServiceAnswersAndTheSecondIsNotAsked()
    {
        replies[FirstPath] = new ServerReply(200, "{\"abbreviation\":\"UTC\",\"datetime\":\"2024-03-05T22:10:05.123456+00:00\",\"unixtime\":1709676605}");
        replies[SecondPath] = new ServerReply(200, "{\"currentLocalTime\":\"2030-01-01T00:00:00\"}");

        await Fetcher().FetchAsync(today);

        Assert.True(today.validResult);
        // 22:10:05.123456 UTC is 00:10:05.123456 the next day at UTC+2. The constructor takes 123
        // ms, and the other 456 microseconds are 4560 ticks.
        Assert.Equal(new DateTime(2024, 3, 6, 0, 10, 5, 123).AddTicks(4560), today.Now);
        Assert.Equal(DateTimeKind.Local, today.Now.Kind);
        Assert.Equal([FirstPath], server.Requests);
    }

    /// <summary>
    /// The error row carries a usable date, so it can be rejected for its status alone.
    /// </summary>
    public static TheoryData<string, ServerReply?> FirstServiceFailures => new()
    {
        { "error status", new ServerReply(500, "{\"datetime\":\"2024-03-05T23:30:00+00:00\"}") },
        { "not JSON", new ServerReply(200, "<html>busy</html>") },
        { "not a date", new ServerReply(200, "{\"datetime\":\"soon\"}") },
        { "never answers", null },
    };

    [Theory]
    [MemberData(nameof(FirstServiceFailures))]
    public async Task SecondServiceTakesOverWhenTheFirstFails(string failure, ServerReply? first)
    {
        replies[FirstPath] = first;
        // This service sends no offset; the time is taken as UTC and then moved to the device's
        // zone.
        replies[SecondPath] = new ServerReply(200, "{\"year\":2024,\"currentLocalTime\":\"2024-03-05T23:30:00\",\"timeZone\":\"Etc/UTC\"}");

        await Fetcher().FetchAsync(today);

        Assert.True(today.validResult, failure);
        // Already 6 March on a device at UTC+2.
        Assert.Equal(new DateTime(2024, 3, 6, 1, 30, 0), today.Now);
        Assert.Equal([FirstPath, SecondPath], server.Requests);
    }

    [Fact]
    public async Task BothServicesFailingLeavesTheDeviceClock()
    {
        replies[FirstPath] = new ServerReply(503, "");
        // A number where text is expected must count as a failed answer and not throw.
        replies[SecondPath] = new ServerReply(200, "{\"currentLocalTime\":12}");

        await Fetcher().FetchAsync(today);
        // The failure has already been recorded as the outcome, so this late date must be ignored.
        today.SetLoadedToday(new DateTime(2024, 3, 6));

        Assert.True(today.loaded);
        Assert.False(today.validResult);
        Assert.Equal(deviceClock, today.NowAlowNoInternet);
        Assert.True(log.AnyContaining("no time service answered"));
    }

    [Fact]
    public async Task AnAlreadyLoadedDateIsLeftAlone()
    {
        // Recording no result also marks the date as loaded, which is enough for the fetcher to
        // send nothing.
        today.SetNoResult();
        await Fetcher().FetchAsync(today);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public async Task NothingIsSentUntilTheInternetIsReachable()
    {
        replies[FirstPath] = new ServerReply(200, "{\"datetime\":\"2024-03-05T23:30:00Z\"}");
        var reachability = new Reachability(offlineChecks: 2);

        await Fetcher(reachability).RunAsync(today);

        // Two offline checks and one online check, after which the request goes out.
        Assert.Equal(3, reachability.checks);
        Assert.Equal(new DateTime(2024, 3, 6, 1, 30, 0), today.Now);
    }
}
