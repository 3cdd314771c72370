/*
 * Adds the date component to a headless host and steps frames while a local server answers with
 * prepared replies. The fetcher asks the first service and, if that fails, the second, and the
 * outcome lands in the Today object, which the tests poll and then inspect. Both services share
 * one server address, so the request path tells which of them was asked. Replies have to be set
 * before the fetch starts, since the server looks them up as requests arrive.
 */
using System.Diagnostics;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Net;
using Quillmere.Persistence;
using Quillmere.Settings;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Persistence;

/// <summary>The trusted date fetched by the screen object over real HTTP from a server on 127.0.0.1.</summary>
[Collection(GameCollection.Name)]
public sealed class WwwGetTodayTests : IDisposable
{
    const string FirstPath = "/api/timezone/Etc/UTC";
    const string SecondPath = "/api/TimeZone/zone?timeZone=Etc/UTC";
    /// <summary>
    /// A fixed offset keeps the expected dates independent of the machine's own time zone and makes
    /// a missing conversion visible.
    /// </summary>
    static readonly TimeZoneInfo utcPlus2 = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2");

    sealed class Reachability : IReachability
    {
        public bool online = true;
        /// <summary>
        /// Counts the reads of the property, which shows how often the fetch looks for a connection
        /// and whether it looks at all.
        /// </summary>
        public int checks;
        public bool IsInternetReachable
        {
            get
            {
                checks++;
                return online;
            }
        }
    }

    readonly HeadlessHost host = new();
    /// <summary>
    /// A path mapped to null is a request that never gets an answer, while a path that is absent
    /// gets a 404.
    /// </summary>
    readonly Dictionary<string, ServerReply?> replies = new();
    readonly LocalHttpServer server;
    readonly HttpGet http = new(GameIdentity.UserAgent);
    readonly LogRecorder log = new();
    readonly Reachability reachability = new();
    /// <summary>
    /// Lies before 2024, so the window of accepted dates counts from its first day and ends about
    /// ten years later, not ten years after 2020.
    /// </summary>
    readonly DateTime deviceClock = new(2020, 1, 1, 9, 0, 0, DateTimeKind.Local);
    readonly Today today;

    public WwwGetTodayTests()
    {
        server = new LocalHttpServer(path => replies.TryGetValue(path, out var reply) ? reply : new ServerReply(404, "{}"));
        // The monotonic clock stands still, so Now is exactly the fetched date.
        today = new Today(() => 0, () => deviceClock);
    }

    public void Dispose()
    {
        log.Dispose();
        http.Dispose();
        server.Dispose();
        host.Dispose();
    }

    void StartFetch(TimeServices? services = null) => new Node("date").AddComponent(new WwwGetToday
    {
        Today = today,
        Fetcher = new TrustedDateFetcher(http, reachability,
            services ?? new TimeServices([server.BaseAddress, server.BaseAddress]),
            utcPlus2, TimeSpan.FromMilliseconds(500)),
    });

    TimeServiceSettings ShippedAsThisServer => new() { first = server.BaseAddress.ToString(), second = server.BaseAddress.ToString() };

    // The replies arrive in real time while the frames run.
    void RunUntilLoaded()
    {
        // The time limit turns a stuck fetch into a failed assertion instead of a hanging test.
        var elapsed = Stopwatch.StartNew();
        while (!today.loaded && elapsed.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
            Thread.Sleep(2);
        }
        Assert.True(today.loaded, "the fetch never finished");
    }

    [Fact]
    public void FirstServiceAnswersAndTheSecondIsNotAsked()
    {
        replies[FirstPath] = new ServerReply(200, "{\"abbreviation\":\"UTC\",\"datetime\":\"2024-03-05T22:10:05.123456+00:00\",\"unixtime\":1709676605}");
        // Holds a different year, so an answer wrongly taken from the second service would show in
        // the date.
        replies[SecondPath] = new ServerReply(200, "{\"currentLocalTime\":\"2030-01-01T00:00:00\"}");

        StartFetch();
        RunUntilLoaded();

        Assert.True(today.validResult);
        // 22:10:05 UTC is 00:10:05 on the next day at UTC+2. The fraction .123456 is 123
        // milliseconds and 456 microseconds, and the latter are 4560 ticks of 100 nanoseconds.
        Assert.Equal(new DateTime(2024, 3, 6, 0, 10, 5, 123).AddTicks(4560), today.Now);
        Assert.Equal(DateTimeKind.Local, today.Now.Kind);
        Assert.Equal([FirstPath], server.Requests);
    }

    /// <summary>
    /// The error status and the oversized reply both carry a good date, so it must be the status or
    /// the size that rejects them.
    /// </summary>
    public static TheoryData<string, ServerReply?> FirstServiceFailures => new()
    {
        { "error status", new ServerReply(500, "{\"datetime\":\"2024-03-05T23:30:00+00:00\"}") },
        { "not JSON", new ServerReply(200, "<html>busy</html>") },
        { "not a date", new ServerReply(200, "{\"datetime\":\"soon\"}") },
        { "over the size limit", new ServerReply(200, "{\"datetime\":\"2024-03-05T23:30:00+00:00\",\"pad\":\"" + new string('x', 20_000) + "\"}") },
        { "never answers", null },
    };

    [Theory]
    [MemberData(nameof(FirstServiceFailures))]
    public void SecondServiceTakesOverWhenTheFirstFails(string failure, ServerReply? first)
    {
        replies[FirstPath] = first;
        replies[SecondPath] = new ServerReply(200, "{\"year\":2024,\"currentLocalTime\":\"2024-03-05T23:30:00\",\"timeZone\":\"Etc/UTC\"}");
        StartFetch();
        RunUntilLoaded();

        Assert.True(today.validResult, failure);
        // Already 6 March on a device at UTC+2.
        Assert.Equal(new DateTime(2024, 3, 6, 1, 30, 0), today.Now);
        // Checks the order as well as the number of requests: the first service is tried once and
        // not asked again.
        Assert.Equal([FirstPath, SecondPath], server.Requests);
    }

    [Fact]
    public void BothServicesFailingLeavesTheDeviceClock()
    {
        replies[FirstPath] = new ServerReply(503, "");
        // The status is fine but the time is a number and not a text, so this answer fails too.
        replies[SecondPath] = new ServerReply(200, "{\"currentLocalTime\":12}");

        StartFetch();
        RunUntilLoaded();
        // Comes after the fetch has ended without a result, and must not turn that into a valid
        // date.
        today.SetLoadedToday(new DateTime(2024, 3, 6));

        Assert.False(today.validResult);
        Assert.Equal(deviceClock, today.NowAlowNoInternet);
        Assert.True(log.Any(LogLevel.Warning, "no time service answered"));
    }

    [Fact]
    public void AnAlreadyLoadedDateIsLeftAlone()
    {
        // Marks the date as loaded without a result, which is enough for the component to send
        // nothing during the 30 frames.
        today.SetNoResult();
        StartFetch();
        host.Step(30);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void NothingIsSentUntilTheInternetIsReachable()
    {
        replies[FirstPath] = new ServerReply(200, "{\"datetime\":\"2024-03-05T23:30:00Z\"}");
        reachability.online = false;

        StartFetch();
        host.AdvanceSeconds(1);
        // Asked every half second, not every frame.
        Assert.InRange(reachability.checks, 2, 4);
        Assert.Empty(server.Requests);

        // The same fetch goes on once the connection is there; it does not have to be started
        // again.
        reachability.online = true;
        RunUntilLoaded();
        Assert.True(today.validResult);
        Assert.Equal([FirstPath], server.Requests);
    }

    /// <summary>
    /// Dates that parse but lie outside the accepted window. Two hours added to the last one of
    /// year 9999 would also pass the end of DateTime, so converting it to UTC+2 must not let an
    /// exception out. Noon on 31 December 2023 becomes 14:00 there, still before 2024.
    /// </summary>
    public static TheoryData<string, string> AbsurdDates => new()
    {
        { "the last representable year", "9999-12-31T23:59:59+00:00" },
        { "the first year", "0001-01-02T00:00:00+00:00" },
        { "before the first daily challenge", "2023-12-31T12:00:00+00:00" },
        { "decades ahead of the device", "2061-06-01T00:00:00+00:00" },
    };

    [Theory]
    [MemberData(nameof(AbsurdDates))]
    public void An_absurd_date_counts_as_a_failed_answer(string absurd, string datetime)
    {
        replies[FirstPath] = new ServerReply(200, $"{{\"datetime\":\"{datetime}\"}}");
        replies[SecondPath] = new ServerReply(200, "{\"currentLocalTime\":\"2024-03-05T23:30:00\"}");
        StartFetch();
        RunUntilLoaded();

        Assert.True(today.validResult, absurd);
        Assert.Equal(new DateTime(2024, 3, 6, 1, 30, 0), today.Now);
        // The log has to show that the first answer was refused for its date and not for some
        // other failure.
        Assert.True(log.Any(LogLevel.Warning, "outside the sensible dates"), absurd);
    }

    [Theory]
    [MemberData(nameof(AbsurdDates))]
    public void Two_absurd_answers_leave_the_device_clock(string absurd, string datetime)
    {
        replies[FirstPath] = new ServerReply(200, $"{{\"datetime\":\"{datetime}\"}}");
        // The first 19 characters are the date and time without the offset, which is the form the
        // second service answers in.
        replies[SecondPath] = new ServerReply(200, $"{{\"currentLocalTime\":\"{datetime[..19]}\"}}");
        StartFetch();
        RunUntilLoaded();

        Assert.False(today.validResult, absurd);
        Assert.Equal(deviceClock, today.NowAlowNoInternet);
    }

    [Fact]
    public void Switched_off_services_are_never_asked_and_give_no_date_at_once()
    {
        replies[FirstPath] = new ServerReply(200, "{\"datetime\":\"2024-03-05T23:30:00Z\"}");

        // Resolves to an empty list even though working addresses are shipped, so one frame is
        // enough to finish without a look at the connection.
        StartFetch(TimeServices.Resolve(TimeServices.Off, ShippedAsThisServer));
        host.Step();

        Assert.True(today.loaded);
        Assert.False(today.validResult);
        Assert.Equal(0, reachability.checks);
        // Gives a request sent by mistake time to reach the server before the list is checked.
        Thread.Sleep(50);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void One_overriding_address_is_asked_as_the_first_service_only()
    {
        replies[FirstPath] = new ServerReply(500, "");
        // A usable answer that must stay unused: one overriding address replaces both shipped
        // services, so no second one is left to ask.
        replies[SecondPath] = new ServerReply(200, "{\"currentLocalTime\":\"2024-03-05T23:30:00\"}");

        StartFetch(TimeServices.Resolve(server.BaseAddress.ToString(), new TimeServiceSettings { first = "https://a.invalid", second = "https://b.invalid" }));
        RunUntilLoaded();

        Assert.False(today.validResult);
        Assert.Equal([FirstPath], server.Requests);
    }
}
