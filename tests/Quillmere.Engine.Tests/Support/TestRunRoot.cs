using System.Runtime.CompilerServices;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Tests.Support;

/// <summary>
/// One folder for the whole test run's saves and logs, so a test that sets no folder of its own still never
/// writes into a player's real data; tests that point elsewhere come back here when they end.
/// </summary>
public static class TestRunRoot
{
    public static readonly string Path = Directory.CreateTempSubdirectory("quillmere-run-").FullName;

    [ModuleInitializer]
    internal static void Use()
    {
        PlatformPaths.RootOverride = Path;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove();
    }

    static void Remove()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A folder still in use is left for the system's temp cleaner.
        }
    }
}
