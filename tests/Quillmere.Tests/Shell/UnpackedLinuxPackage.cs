using Quillmere.Engine.Tests.Support;
using Quillmere.Engine.Tests.Window;
using Quillmere.Release;

namespace Quillmere.Tests.Shell;

/// <summary>
/// The Linux package as a player gets it: made by the release command, then unpacked with the system's tar
/// into an empty folder. Made once for the tests that start the shipped game.
/// </summary>
public sealed class UnpackedLinuxPackage : IDisposable
{
    readonly TempFolder work = new();

    public UnpackedLinuxPackage()
    {
        string packages = Path.Combine(work.Path, "packages");
        (int made, MadeLog) = Commands.Run(DotnetHost.Path,
            ["run", "--project", Path.Combine(RepositoryRoot.Path, "tools", "Quillmere.Release"), "--", "linux", "--arch", "x64", "--out", packages],
            RepositoryRoot.Path, limit: TimeSpan.FromMinutes(10));
        if (made != 0)
            throw new InvalidOperationException($"the release command failed:\n{MadeLog}");
        string archive = Directory.GetFiles(packages, "quillmere-*-linux-x64.tar.gz").Single();
        Unpacked = Path.Combine(work.Path, "unpacked");
        Directory.CreateDirectory(Unpacked);
        var (unpacked, tarLog) = Commands.Run("tar", ["-xzf", archive], Unpacked, limit: TimeSpan.FromMinutes(1));
        if (unpacked != 0)
            throw new InvalidOperationException($"tar could not unpack the package:\n{tarLog}");
        Game = Directory.GetDirectories(Unpacked).Single();
        Home = Path.Combine(work.Path, "home");
        Directory.CreateDirectory(Home);
    }

    /// <summary>What the release command printed: sizes and the validators' verdicts.</summary>
    public string MadeLog { get; }

    /// <summary>The folder the archive was unpacked into, holding only what the archive held.</summary>
    public string Unpacked { get; }

    /// <summary>The game's folder inside it.</summary>
    public string Game { get; }

    /// <summary>A home of its own for the game's saves and log, never the tester's.</summary>
    public string Home { get; }

    /// <summary>Starts the unpacked game with its own data and state folders and no time service.</summary>
    public (int Exit, string Printed) Start(TimeSpan limit, params string[] arguments) =>
        Commands.Run(Path.Combine(Game, "Quillmere"), arguments, Game, new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = Path.Combine(Home, "data"),
            ["XDG_STATE_HOME"] = Path.Combine(Home, "state"),
            ["XDG_CONFIG_HOME"] = Path.Combine(Home, "config"),
            ["QUILLMERE_TIME_SERVICES"] = "off",
        }, limit);

    public void Dispose() => work.Dispose();
}
