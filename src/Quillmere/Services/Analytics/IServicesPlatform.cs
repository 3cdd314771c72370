namespace Quillmere.Services.Analytics;

/// <summary>The services platform the game starts once per run, carrying the analytics service.</summary>
public interface IServicesPlatform
{
    /// <summary>Starts the platform in an environment; may fail with <see cref="ConsentCheckException"/>.</summary>
    Task InitializeAsync(string environment);

    IAnalyticsService Analytics { get; }
}
