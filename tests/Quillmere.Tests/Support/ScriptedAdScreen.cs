using Quillmere.Services.Ads;

namespace Quillmere.Tests.Support;

/// <summary>An ad screen the test plays: it records what was put up and closes, finishes or skips on demand.</summary>
public sealed class ScriptedAdScreen : IAdScreen
{
    Action? closeInterstitial;
    Action<bool>? finishVideo;

    /// <summary>Refuse every card, as a window that cannot draw one.</summary>
    public bool Refuse { get; set; }
    public bool BannerShown { get; private set; }
    public List<string> Shown { get; } = [];

    public void ShowBanner() => BannerShown = true;
    public void HideBanner() => BannerShown = false;

    public bool ShowInterstitial(string placement, float seconds, Action closed)
    {
        if (Refuse)
            return false;
        Shown.Add(placement);
        closeInterstitial = closed;
        return true;
    }

    public bool ShowRewardedVideo(string placement, float seconds, Action<bool> finished)
    {
        if (Refuse)
            return false;
        Shown.Add(placement);
        finishVideo = finished;
        return true;
    }

    public void CloseInterstitial() => Take(ref closeInterstitial)();

    public void FinishVideo(bool watched) => Take(ref finishVideo)(watched);

    static T Take<T>(ref T? slot) where T : class
    {
        var value = slot ?? throw new InvalidOperationException("Nothing of that kind is on screen");
        slot = null;
        return value;
    }
}
