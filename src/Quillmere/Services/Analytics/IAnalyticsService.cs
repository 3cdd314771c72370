namespace Quillmere.Services.Analytics;

/// <summary>Custom analytics events, kept only while data collection is on.</summary>
public interface IAnalyticsService
{
    bool IsCollecting { get; }

    void CustomData(string eventName, params (string name, object value)[] parameters);

    void StartDataCollection();

    void StopDataCollection();

    /// <summary>Forgets everything collected about the player so far.</summary>
    void RequestDataDeletion();
}
