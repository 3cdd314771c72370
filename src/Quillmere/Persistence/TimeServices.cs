using Quillmere.Engine.Core;
using Quillmere.Settings;

namespace Quillmere.Persistence;

/// <summary>
/// The base addresses asked for the trusted date, in order: the first answers in the first service's form,
/// the second in the second's. The shipped settings give both, unless the environment variable
/// <see cref="OverrideVariable"/> replaces them for the run: comma-separated addresses, or "off" for none.
/// </summary>
public sealed class TimeServices
{
    public const string OverrideVariable = "QUILLMERE_TIME_SERVICES";
    public const string Off = "off";
    const int ServiceCount = 2;

    public TimeServices(IReadOnlyList<Uri> bases) => Bases = bases;

    public IReadOnlyList<Uri> Bases { get; }

    /// <summary>No service is asked: the run goes on as when none answers.</summary>
    public bool IsOff => Bases.Count == 0;

    /// <summary>The services of this run, read once (the override from the environment, else the shipped ones).</summary>
    public static TimeServices Current => GameSession.Of<Chosen>().services ??= Resolve(Environment.GetEnvironmentVariable(OverrideVariable), GameSettings.Current.timeServices);

    // The services chosen for this run.
    sealed class Chosen
    {
        public TimeServices? services;
    }

    public static TimeServices FromSettings(TimeServiceSettings shipped) => new([new Uri(shipped.first), new Uri(shipped.second)]);

    /// <summary>The services an override text names, or the shipped ones when it is unset or blank; logged either way.</summary>
    public static TimeServices Resolve(string? overrideText, TimeServiceSettings shipped)
    {
        if (string.IsNullOrWhiteSpace(overrideText))
        {
            Log.Info($"Trusted date: the shipped time services {shipped.first} and {shipped.second}");
            return FromSettings(shipped);
        }
        if (overrideText.Trim().Equals(Off, StringComparison.OrdinalIgnoreCase))
        {
            Log.Info($"Trusted date: {OverrideVariable} is \"{Off}\"; no time service is asked");
            return new TimeServices([]);
        }
        var bases = new List<Uri>(ServiceCount);
        foreach (string part in overrideText.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!WebAddress.IsValid(part))
                Log.Warning($"Trusted date: {OverrideVariable} entry \"{part}\" is not an http or https address; ignored");
            else if (bases.Count == ServiceCount)
                Log.Warning($"Trusted date: {OverrideVariable} names more than {ServiceCount} services; \"{part}\" ignored");
            else
                bases.Add(new Uri(part));
        }
        // A developer who set the variable never means the shipped services, even when every entry is wrong.
        Log.Info(bases.Count == 0
            ? $"Trusted date: {OverrideVariable} names no usable address; no time service is asked"
            : $"Trusted date: time services from {OverrideVariable}: {string.Join(", ", bases)}");
        return new TimeServices(bases);
    }
}
