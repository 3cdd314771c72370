/*
 * Turns the command line into a ReleaseTarget and an output path, then hands both to a Releaser.
 * Main declares the arguments with their allowed values, and its action calls Run, whose result
 * becomes the exit code. Run finds the repository first, because the output folder is resolved
 * against it, and turns a ReleaseException into a message and exit code 1.
 */
using System.CommandLine;

namespace Quillmere.Release;

/// <summary>
/// Makes the packages a player installs: `linux` (a .tar.gz with its desktop files), `windows` (a .zip) and
/// `macos` (a zipped Quillmere.app), each with a symbols archive beside it.
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        var system = new Argument<string>("system") { Description = "linux, windows or macos" };
        system.AcceptOnlyFromAmong("linux", "windows", "macos");
        var architecture = new Option<string>("--arch")
        {
            Description = "x64 or arm64",
            DefaultValueFactory = _ => ReleaseTarget.ThisArchitecture,
        };
        architecture.AcceptOnlyFromAmong(ReleaseTarget.Architectures);
        var output = new Option<string>("--out")
        {
            Description = "Where the packages go",
            DefaultValueFactory = _ => Path.Combine("artifacts", "release"),
        };
        var command = new RootCommand("Builds the game as it ships for one desktop system and packs it.") { system, architecture, output };
        command.SetAction(parsed =>
        {
            // The parser has already refused other words, so only "macos" reaches the last arm. A
            // system added to the accepted list needs its own arm, or it would be packed for
            // macOS.
            var target = new ReleaseTarget(parsed.GetValue(system) switch
            {
                "linux" => DesktopSystem.Linux,
                "windows" => DesktopSystem.Windows,
                _ => DesktopSystem.MacOS,
            }, parsed.GetValue(architecture)!);
            return Run(target, parsed.GetValue(output)!);
        });
        return command.Parse(args).Invoke();
    }

    static int Run(ReleaseTarget target, string output)
    {
        try
        {
            string repository = FindRepository();
            // A relative path counts from the repository root, not the current folder; an absolute
            // path is kept.
            output = Path.GetFullPath(output, repository);
            Directory.CreateDirectory(output);
            string package = new Releaser(repository, output, Console.Out).Make(target);
            Console.WriteLine($"made {package}");
            return 0;
        }
        catch (ReleaseException e)
        {
            Console.Error.WriteLine($"no release: {e.Message}");
            return 1;
        }
    }

    // The tool runs from anywhere inside the repository.
    static string FindRepository()
    {
        // Parent is null above the file system's root, which ends the walk and leads to the
        // exception below.
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillmere.slnx")))
                return folder.FullName;
        }
        throw new ReleaseException("run it inside the Quillmere repository");
    }
}
