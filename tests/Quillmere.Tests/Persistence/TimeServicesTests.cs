/*
 * Resolves the text of the override variable against two shipped addresses and checks which
 * services remain, whether asking is off and whether the log mentions the variable. It also checks
 * that the test process itself runs with the services switched off, so the default date fetcher
 * has nobody to ask.
 */
using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Settings;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Persistence;

/// <summary>The time services a run asks: the shipped ones, or those the environment variable names instead.</summary>
[Collection(GameCollection.Name)]
public sealed class TimeServicesTests : IDisposable
{
    static readonly TimeServiceSettings Shipped = new() { first = "https://one.example", second = "https://two.example" };

    readonly LogRecorder log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Null or blank text keeps the shipped pair, and "off" counts in any case and with spaces
    /// around it. Unusable addresses are dropped without falling back to the shipped ones, and at
    /// most two are kept, so the last row loses two items and then the third address.
    /// </summary>
    public static TheoryData<string?, string[]> Overrides => new()
    {
        { null, ["https://one.example/", "https://two.example/"] },
        { "  ", ["https://one.example/", "https://two.example/"] },
        { "off", [] },
        { " OFF ", [] },
        { "http://127.0.0.1:8080", ["http://127.0.0.1:8080/"] },
        { "http://127.0.0.1:1, http://127.0.0.1:2", ["http://127.0.0.1:1/", "http://127.0.0.1:2/"] },
        { "ftp://127.0.0.1", [] },
        { "127.0.0.1:80", [] },
        { "http://127.0.0.1:1,nonsense,,http://127.0.0.1:2,http://127.0.0.1:3", ["http://127.0.0.1:1/", "http://127.0.0.1:2/"] },
    };

    [Theory]
    [MemberData(nameof(Overrides))]
    public void The_variable_replaces_the_shipped_services_and_says_so(string? value, string[] asked)
    {
        var services = TimeServices.Resolve(value, Shipped);

        Assert.Equal(asked, services.Bases.Select(b => b.ToString()));
        Assert.Equal(asked.Length == 0, services.IsOff);
        // The log names the variable for any text that is not blank, even when no usable address
        // comes out of it.
        Assert.Equal(!string.IsNullOrWhiteSpace(value), log.Any(LogLevel.Info, TimeServices.OverrideVariable));
    }

    [Fact]
    public void The_test_process_asks_no_time_service()
    {
        Assert.Equal(TimeServices.Off, Environment.GetEnvironmentVariable(TimeServices.OverrideVariable));
        Assert.True(TimeServices.Current.IsOff);
        Assert.False(TrustedDateFetcher.CreateDefault().AsksAnyService);
    }
}
