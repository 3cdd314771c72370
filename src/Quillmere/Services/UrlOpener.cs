using System.Diagnostics;
using Quillmere.Engine.Core;

namespace Quillmere.Services;

/// <summary>Opens web pages (store pages, the other games) in the default browser; tests put in their own.</summary>
public static class UrlOpener
{
    /// <summary>Opens the page and tells whether it was opened; a failure is logged. The one opener tests replace.</summary>
    public static Func<string, bool> TryOpen
    {
        get => GameSession.Of<Opener>().tryOpen;
        set => GameSession.Of<Opener>().tryOpen = value;
    }

    // How this run opens an address: the browser unless a test puts in its own.
    sealed class Opener
    {
        public Func<string, bool> tryOpen = OpenInBrowser;
    }

    /// <summary>Opens the page when nothing depends on whether it opened.</summary>
    public static void Open(string url) => TryOpen(url);

    static bool OpenInBrowser(string url)
    {
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
            return false;
        }
    }
}
