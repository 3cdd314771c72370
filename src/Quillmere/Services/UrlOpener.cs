using System.Diagnostics;
using Quillmere.Engine.Core;
using Quillmere.Settings;

namespace Quillmere.Services;

/// <summary>Opens web pages (store pages, the other games) in the default browser; tests put in their own browser.</summary>
public static class UrlOpener
{
    /// <summary>Hands an address to the browser and tells whether it opened; a failure is logged. Tests replace it.</summary>
    public static Func<string, bool> Browser
    {
        get => GameSession.Of<Opener>().browser;
        set => GameSession.Of<Opener>().browser = value;
    }

    // How this run opens an address: the browser unless a test puts in its own.
    sealed class Opener
    {
        public Func<string, bool> browser = OpenInBrowser;
    }

    /// <summary>
    /// Opens the page and tells whether it was opened. Only an absolute http or https address goes to the browser:
    /// the system's opener would as readily open a local file or start a program from a damaged settings file.
    /// </summary>
    public static bool TryOpen(string url)
    {
        if (!WebAddress.IsValid(url))
        {
            Log.Warning($"Not opened, not a web address: \"{url}\"");
            return false;
        }
        return Browser(new Uri(url).AbsoluteUri);
    }

    /// <summary>Opens the page when nothing depends on whether it opened.</summary>
    public static void Open(string url) => TryOpen(url);

    static bool OpenInBrowser(string url)
    {
        try
        {
#pragma warning disable RS0030 // the one opener, given web addresses only
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
#pragma warning restore RS0030
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
            return false;
        }
    }
}
