namespace Quillmere.Services.Analytics;

/// <summary>Where gameplay code reports analytics events; nothing is reported before the services start registers.</summary>
public static class GameAnalytics
{
    static IGameAnalytics? instance;

    public static IGameAnalytics? Instance => instance;

    public static void Register(IGameAnalytics analyticsToRegister) => instance = analyticsToRegister;

    /// <summary>A coin payment: a price spends coins on <paramref name="source"/>, a negative price wins them from it.</summary>
    public static void ReportPrice(string source, int price)
    {
        if (price > 0)
            instance?.ExpendedCoinsEvent(source, price);
        else if (price < 0)
            instance?.CoinsWonEvent(source, -price);
    }

    /// <summary>A fresh process, for tests.</summary>
    internal static void Reset() => instance = null;
}
