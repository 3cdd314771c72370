namespace Quillmere.Services.Analytics;

/// <summary>Where gameplay code reports analytics events; nothing is reported before the services start registers.</summary>
public static class GameAnalytics
{
    static IGameAnalytics? instance;

    public static IGameAnalytics? Instance => instance;

    public static void Register(IGameAnalytics analyticsToRegister) => instance = analyticsToRegister;

    /// <summary>A fresh process, for tests.</summary>
    internal static void Reset() => instance = null;
}
