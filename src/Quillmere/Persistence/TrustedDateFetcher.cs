using System.Globalization;
using Quillmere.Engine.Core;
using Quillmere.Engine.Net;
using Quillmere.Engine.Storage;
using Quillmere.Settings;

namespace Quillmere.Persistence;

/// <summary>
/// Asks the two web time services for the current instant, the second only when the first fails, and
/// records the outcome on <see cref="Today"/>. A reply that does not parse counts as a failed request.
/// </summary>
public sealed class TrustedDateFetcher
{
    public const string FirstServicePath = "/api/timezone/Etc/UTC";
    public const string SecondServicePath = "/api/TimeZone/zone?timeZone=Etc/UTC";
    public const int MaxReplyBytes = 16 * 1024;
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan ReachabilityInterval = TimeSpan.FromSeconds(0.5);

    readonly IHttpGet http;
    readonly IReachability reachability;
    readonly Uri firstService;
    readonly Uri secondService;
    readonly TimeZoneInfo deviceZone;
    readonly TimeSpan timeout;

    public TrustedDateFetcher(IHttpGet http, IReachability reachability, TimeServiceSettings services, TimeZoneInfo deviceZone, TimeSpan timeout)
    {
        this.http = http;
        this.reachability = reachability;
        firstService = new Uri(new Uri(services.first), FirstServicePath);
        secondService = new Uri(new Uri(services.second), SecondServicePath);
        this.deviceZone = deviceZone;
        this.timeout = timeout;
    }

    /// <summary>The game's fetcher: real HTTP, the system's network state and time zone, the build's services.</summary>
    public static TrustedDateFetcher CreateDefault() =>
        new(SharedHttp, new OsReachability(), GameSettings.Current.timeServices, TimeZoneInfo.Local, RequestTimeout);

    static readonly HttpGet SharedHttp = new();

    public bool IsInternetReachable => reachability.IsInternetReachable;

    /// <summary>Waits for the internet, with no limit, then fetches.</summary>
    public async Task RunAsync(Today today, CancellationToken cancellation = default)
    {
        while (!IsInternetReachable)
            await Task.Delay(ReachabilityInterval, cancellation);
        await FetchAsync(today, cancellation);
    }

    /// <summary>Asks the services in turn unless <paramref name="today"/> is already loaded.</summary>
    public async Task FetchAsync(Today today, CancellationToken cancellation = default)
    {
        if (!today.loaded && await AskFirstServiceAsync(cancellation) is { } first)
            today.SetLoadedToday(first);
        if (!today.loaded && await AskSecondServiceAsync(cancellation) is { } second)
            today.SetLoadedToday(second);
        if (!today.loaded)
        {
            Log.Warning("Trusted date: no time service answered; daily content follows the device clock");
            today.SetNoResult();
        }
    }

    /// <summary>The first service's instant in device-local time, or null when it failed.</summary>
    public async Task<DateTime?> AskFirstServiceAsync(CancellationToken cancellation = default)
    {
        string? text = await GetReplyText(firstService, cancellation);
        if (text == null)
            return null;
        if (JsonRecord.TryFromJson<WorldTimeResponse>(text, out var reply)
            && DateTimeOffset.TryParse(reply!.datetime, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var instant))
            return ToDeviceLocal(instant.UtcDateTime);
        return Unparsable(firstService);
    }

    /// <summary>The second service's UTC wall-clock time in device-local time, or null when it failed.</summary>
    public async Task<DateTime?> AskSecondServiceAsync(CancellationToken cancellation = default)
    {
        string? text = await GetReplyText(secondService, cancellation);
        if (text == null)
            return null;
        if (JsonRecord.TryFromJson<TimeApiResponse>(text, out var reply)
            && DateTime.TryParse(reply!.currentLocalTime, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc))
            return ToDeviceLocal(utc);
        return Unparsable(secondService);
    }

    async Task<string?> GetReplyText(Uri service, CancellationToken cancellation)
    {
        var reply = await http.GetAsync(service, timeout, MaxReplyBytes, cancellation);
        if (reply.Succeeded)
            return reply.Text;
        Log.Info($"Trusted date: {service.Host} failed ({reply.Error})");
        return null;
    }

    static DateTime? Unparsable(Uri service)
    {
        Log.Info($"Trusted date: {service.Host} answered with something that is not a date");
        return null;
    }

    DateTime ToDeviceLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), deviceZone), DateTimeKind.Local);
}
