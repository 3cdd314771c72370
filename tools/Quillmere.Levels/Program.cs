/*
 * Main turns the arguments into a CommandLine, hands it to one command method and returns that
 * method's result as the exit code. Each command reads its options, rejects leftovers and only
 * then touches the catalogues, so a mistyped option stops the run before anything is written.
 * Generate and Verify share VerifyFiles, which decides the exit code of both.
 */
using System.Diagnostics;
using Quillmere.Engine.Core;
using Quillmere.Levels.Catalogues;
using Quillmere.Levels.Cli;

namespace Quillmere.Levels;

/// <summary>The level authoring tool: generate, verify and report on the game's level catalogues.</summary>
static class Program
{
    const int Ok = 0;
    const int Failed = 1;
    const int Usage = 2;
    const int DefaultSeed = 20240101;
    const long DefaultBudget = 400_000;

    const string Help = """
        Quillmere level authoring tool

        Usage: Quillmere.Levels <command> [options]

        Commands:
          generate   author classic.json and challenge.json (with their .proof.json sidecars), keeping
                     only boards whose first move the game's tip answers
          verify     replay every level's steps on the game's board and check the catalogue rules,
                     including that the game's tip answers every level's first move
          report     print a table per group and month, and how many minSteps are proven optimal
          help       show this text (also --help, -h)

        Options:
          --levels DIR    catalogue folder (default: src/Quillmere/assets/levels of this checkout)
          --seed N        generate: seed of the whole run (default 20240101)
          --budget N      generate: positions the exact search may expand per board before it settles
                          for a good, unproven solution (default 400000)

        Exit codes: 0 done, 1 verification or generation failed, 2 bad command line.
        """;

    static int Main(string[] args)
    {
        // The game's solvers log every search; the tool speaks through its progress bar and its own lines.
        Log.WriteToConsole = false;
        // Only the first argument is checked for help; "generate --help" goes to the parser, which
        // fails because the option has no value.
        if (args.Length == 0 || args[0] is "help" or "--help" or "-h")
        {
            Console.Write(Help);
            // Help that was asked for is a success, while an empty command line prints the same
            // text but exits with 2.
            return args.Length == 0 ? Usage : Ok;
        }
        try
        {
            var line = CommandLine.Parse(args);
            return line.Command switch
            {
                "generate" => Generate(line),
                "verify" => Verify(line),
                "report" => Report(line),
                _ => throw new UsageException($"Unknown command '{line.Command}'."),
            };
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            Console.Error.WriteLine("Run with --help to see the commands and options.");
            // Covers the parser, the option readers and the unknown command above, as all of them
            // throw UsageException inside the try.
            return Usage;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return Failed;
        }
    }

    /// <summary>
    /// Authors both catalogues, writes them with their proofs, then verifies what it wrote. The
    /// files are already in place when verification runs, so exit code 1 can leave new catalogues
    /// on disk.
    /// </summary>
    static int Generate(CommandLine line)
    {
        var files = CatalogueFiles.Locate(line.Text("levels", ""));
        // The limits are those of int, so the cast from long cannot lose anything.
        int seed = (int)line.Number("seed", DefaultSeed, int.MinValue, int.MaxValue);
        long budget = line.Number("budget", DefaultBudget, 1_000, 100_000_000);
        // Must follow the last option read and precede the long generation.
        line.RejectUnknown();

        var watch = Stopwatch.StartNew();
        var generator = new CatalogueGenerator(seed, budget);
        // The bar's total is the slot count, and the generator receives Advance as its callback to
        // move it.
        var progress = new ProgressBar("generate", generator.SlotCount);
        var generated = generator.Generate(progress.Advance);
        progress.Finish();
        files.Write(CatalogueFiles.Classic, generated.Classic, generated.ClassicProof);
        files.Write(CatalogueFiles.Challenge, generated.Challenge, generated.ChallengeProof);
        Console.WriteLine($"Wrote {files.CataloguePath(CatalogueFiles.Classic)} and {files.CataloguePath(CatalogueFiles.Challenge)} in {watch.Elapsed.TotalSeconds:F1} s (seed {seed}, budget {budget}).");
        // Reads the catalogues back from disk, so the check covers the written files and not the
        // objects in memory.
        return VerifyFiles(files);
    }

    static int Verify(CommandLine line)
    {
        var files = CatalogueFiles.Locate(line.Text("levels", ""));
        line.RejectUnknown();
        return VerifyFiles(files);
    }

    /// <summary>
    /// Gathers the faults of both catalogues before reporting, so one run lists the challenge
    /// faults even when the classic catalogue has some. Faults go to standard error and the pass
    /// message to standard output.
    /// </summary>
    static int VerifyFiles(CatalogueFiles files)
    {
        var faults = CatalogueVerifier.VerifyClassic(files.ReadClassic(), files.ReadProof(CatalogueFiles.Classic));
        faults.AddRange(CatalogueVerifier.VerifyChallenge(files.ReadChallenge(), files.ReadProof(CatalogueFiles.Challenge)));
        foreach (string fault in faults)
            Console.Error.WriteLine($"fault: {fault}");
        if (faults.Count > 0)
        {
            Console.Error.WriteLine($"verify: {faults.Count} faults in {files.Folder}");
            return Failed;
        }
        Console.WriteLine($"verify: both catalogues in {files.Folder} pass");
        return Ok;
    }

    /// <summary>
    /// Prints the tables without running the verifier, so exit code 0 here does not mean that the
    /// catalogues pass.
    /// </summary>
    static int Report(CommandLine line)
    {
        var files = CatalogueFiles.Locate(line.Text("levels", ""));
        line.RejectUnknown();
        CatalogueReport.Write(Console.Out,
            files.ReadClassic(), files.ReadProof(CatalogueFiles.Classic),
            files.ReadChallenge(), files.ReadProof(CatalogueFiles.Challenge));
        return Ok;
    }
}
