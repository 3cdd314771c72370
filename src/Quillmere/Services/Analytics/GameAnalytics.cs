namespace Quillmere.Services.Analytics;

/// <summary>Where gameplay code reports analytics events; nothing is reported before the services start registers.</summary>
public static class GameAnalytics
{
    // The analytics of this run, none until one registers.
    sealed class Registered
    {
        public IGameAnalytics? instance;
    }

    public static IGameAnalytics? Instance => GameSession.Of<Registered>().instance;

    public static void Register(IGameAnalytics analyticsToRegister) => GameSession.Of<Registered>().instance = analyticsToRegister;

    /// <summary>A coin payment: a price spends coins on <paramref name="source"/>, a negative price wins them from it.</summary>
    public static void ReportPrice(string source, int price)
    {
        if (price > 0)
            Instance?.ExpendedCoinsEvent(source, price);
        else if (price < 0)
            Instance?.CoinsWonEvent(source, -price);
    }
}
