using System.Globalization;
using Quillmere.Engine.Core;
using Quillmere.Engine.Net;
using Quillmere.Engine.Storage;

namespace Quillmere.Persistence;

/// <summary>
/// Asks the two web time services for the current instant, in device-local time. A request that fails,
/// times out or brings a reply that does not parse (as JSON or as a date) gives no date; a service the
/// run does not name is never asked.
/// </summary>
public sealed class TrustedDateFetcher
{
    public const string FirstServicePath = "/api/timezone/Etc/UTC";
    public const string SecondServicePath = "/api/TimeZone/zone?timeZone=Etc/UTC";
    public const int MaxReplyBytes = 16 * 1024;
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    readonly IHttpGet http;
    readonly IReachability reachability;
    readonly Uri? firstService;
    readonly Uri? secondService;
    readonly TimeZoneInfo deviceZone;
    readonly TimeSpan timeout;

    public TrustedDateFetcher(IHttpGet http, IReachability reachability, TimeServices services, TimeZoneInfo deviceZone, TimeSpan timeout)
    {
        this.http = http;
        this.reachability = reachability;
        firstService = services.Bases.Count > 0 ? new Uri(services.Bases[0], FirstServicePath) : null;
        secondService = services.Bases.Count > 1 ? new Uri(services.Bases[1], SecondServicePath) : null;
        this.deviceZone = deviceZone;
        this.timeout = timeout;
    }

    /// <summary>The game's fetcher: real HTTP, the system's network state and time zone, the run's services.</summary>
    public static TrustedDateFetcher CreateDefault() =>
        new(SharedHttp, new OsReachability(), TimeServices.Current, TimeZoneInfo.Local, RequestTimeout);

    static readonly HttpGet SharedHttp = new(GameIdentity.UserAgent);

    public bool IsInternetReachable => reachability.IsInternetReachable;

    /// <summary>False when the run names no time service, so there is nothing to wait for or ask.</summary>
    public bool AsksAnyService => firstService != null;

    /// <summary>The first service's instant in device-local time, or null when it failed.</summary>
    public async Task<DateTime?> AskFirstServiceAsync(CancellationToken cancellation = default)
    {
        if (firstService == null)
            return null;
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
        if (secondService == null)
            return null;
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
