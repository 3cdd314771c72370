using System.Diagnostics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Hosting;

/// <summary>
/// What the desktop says the player prefers, where it says it: today whether animations are wanted, read once a
/// run from GNOME's interface settings. A desktop that says nothing answers null; reading never fails.
/// </summary>
public static class DesktopPreferences
{
    static bool asked;
    static bool? reducedMotion;

    /// <summary>Where the answer comes from; the tests give their own so no desktop is asked.</summary>
    public static Func<bool?> ReducedMotionReader { get; set; } = ReadGnomeAnimations;

    /// <summary>True when the desktop turned animations off, false when on, null when it does not say.</summary>
    public static bool? ReducedMotion
    {
        get
        {
            if (!asked)
            {
                asked = true;
                reducedMotion = ReducedMotionReader();
            }
            return reducedMotion;
        }
    }

    /// <summary>Asks again on next use.</summary>
    public static void Forget() => asked = false;

    static bool? ReadGnomeAnimations()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            using var process = Process.Start(new ProcessStartInfo("gsettings", "get org.gnome.desktop.interface enable-animations")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process == null)
                return null;
            var reading = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            string answer = reading.Result.Trim();
            bool? reduced = answer switch { "false" => true, "true" => false, _ => null };
            Log.Info($"Desktop animations: {(reduced == null ? "not said" : reduced.Value ? "off" : "on")}");
            return reduced;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No gsettings: this desktop does not say.
            return null;
        }
    }
}
