using System.Collections;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;

namespace Quillmere.Persistence;

/// <summary>
/// Fetches the trusted date as soon as its screen object is live: waits for the internet, asks the first
/// time service, then the second (an answer outside the sensible dates counts as none), and records the
/// outcome on <see cref="Today"/>; a run that names no service records no date at once. Only the first
/// fetch of a run counts, so screens may hold one each and be opened many times; a player's retry
/// (<see cref="Persistence.Today.AskAgain"/>) after no service answered fetches once more.
/// </summary>
public sealed class WwwGetToday : Component
{
    public const float ReachabilityInterval = 0.5f;

    TrustedDateFetcher? fetcher;

    /// <summary>The date being fetched; <see cref="Persistence.Today.Instance"/> unless a test gives another.</summary>
    internal Today Today { get; set; } = Today.Instance;

    /// <summary>The services asked; the build's own unless a test gives others.</summary>
    internal TrustedDateFetcher Fetcher
    {
        get => fetcher ??= TrustedDateFetcher.CreateDefault();
        set => fetcher = value;
    }

    protected override void OnEnable()
    {
        Today.AskedAgain += FetchAgain;
        StartSequence(Fetch());
    }

    protected override void OnDisable() => Today.AskedAgain -= FetchAgain;

    void FetchAgain()
    {
        Log.Info("Trusted date: asking the time services again");
        StartSequence(Fetch());
    }

    IEnumerator Fetch()
    {
        if (!Fetcher.AsksAnyService)
        {
            Today.SetNoResult();
            yield break;
        }
        // No limit on the waiting: a run that starts offline fetches once the network comes up.
        if (!Fetcher.IsInternetReachable)
            yield return Wait.Until(() => Fetcher.IsInternetReachable, ReachabilityInterval);
        if (!Today.loaded)
            yield return Ask(Fetcher.AskFirstServiceAsync());
        if (!Today.loaded)
            yield return Ask(Fetcher.AskSecondServiceAsync());
        if (!Today.loaded)
        {
            Log.Warning("Trusted date: no time service answered; daily content follows the device clock");
            Today.SetNoResult();
        }
    }

    IEnumerator Ask(Task<DateTime?> request)
    {
        yield return Wait.Task(request);
        if (!request.IsCompletedSuccessfully || request.Result is not { } date)
            yield break;
        if (TrustedDateWindow.Contains(date, Today.DeviceNow))
            Today.SetLoadedToday(date);
        else
            Log.Warning($"Trusted date: a time service answered {date:yyyy-MM-dd HH:mm}, outside the sensible dates; the answer is not trusted");
    }
}
