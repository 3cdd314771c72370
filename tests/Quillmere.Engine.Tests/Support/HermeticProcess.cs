using System.Runtime.CompilerServices;

namespace Quillmere.Engine.Tests.Support;

/// <summary>
/// Set before any test runs: no time service outside the machine is asked (a test that needs a date
/// starts its own server on 127.0.0.1), and the player's data and log folders point into a temporary
/// folder of this test process, so nothing a test writes lands outside it.
/// </summary>
static class HermeticProcess
{
    public const string TimeServicesVariable = "QUILLMERE_TIME_SERVICES";

    public static string Root { get; } = Path.Combine(Path.GetTempPath(), $"quillmere-tests-{Environment.ProcessId}");

#pragma warning disable CA2255 // The test assembly is the whole process's entry, which is what this is for.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Seal()
    {
        Environment.SetEnvironmentVariable(TimeServicesVariable, "off");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(Root, "data"));
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", Path.Combine(Root, "state"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(Root);
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder still in use stays in the temporary folder; nothing depends on it.
        }
    }
}
