using System.Diagnostics;
using Quillmere.Engine.Core;

namespace Quillmere.Services;

/// <summary>Opens web pages (store pages, the other games) in the default browser; tests put in their own.</summary>
public static class UrlOpener
{
    public static Action<string> Open { get; set; } = OpenInBrowser;

    static void OpenInBrowser(string url)
    {
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
        }
    }
}
