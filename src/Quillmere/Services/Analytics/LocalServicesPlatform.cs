using Quillmere.Engine.Core;
using Quillmere.Settings;

namespace Quillmere.Services.Analytics;

/// <summary>The desktop services platform: analytics events go to a file in the player's data folder.</summary>
public sealed class LocalServicesPlatform : IServicesPlatform
{
    JsonLinesAnalytics? analytics;

    public string? Environment { get; private set; }

    public IAnalyticsService Analytics =>
        analytics ??= new JsonLinesAnalytics(Path.Combine(PlatformPaths.DataFolder, GameSettings.Current.services.analyticsFile));

    public Task InitializeAsync(string environment)
    {
        Environment = environment;
        Log.Info($"Services started in \"{environment}\"");
        return Task.CompletedTask;
    }
}
