using System.Runtime.CompilerServices;
using Quillmere.Services;
using Quillmere.Services.Notifications;

namespace Quillmere.Tests.Support;

/// <summary>Set before any test runs: no browser is opened, no desktop notification shown and no desktop setting read.</summary>
static class HermeticGame
{
#pragma warning disable CA2255 // The test assembly is the whole process's entry, which is what this is for.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Seal()
    {
        UrlOpener.Browser = static _ => false;
        Notifier.Current = new SilentNotifier();
        // The machine's desktop never decides a test's motion.
        Quillmere.Engine.Hosting.DesktopPreferences.ReducedMotionReader = static () => null;
    }
}
