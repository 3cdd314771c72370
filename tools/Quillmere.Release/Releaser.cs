/*
 * Runs a whole release by calling out to dotnet and then working on the published folder in place.
 * Make drives the order: read the version and notes, publish into a work folder, split off debug
 * files, measure, pack for the system, archive the symbols, then compare sizes with the budget.
 * MakeLinux adds the steps only Linux needs, namely validating the desktop files and writing a
 * Flatpak manifest. Failures that stop the release surface as ReleaseException, and progress goes
 * to the report writer.
 */
using System.Security.Cryptography;

namespace Quillmere.Release;

/// <summary>
/// One release for one target: publish the game, move its debug files to a symbols archive, add the
/// system's desktop files, pack it, check it against its size budget and say what was made.
/// </summary>
public sealed class Releaser(string repository, string output, TextWriter report)
{
    readonly PackagingFolder packaging = new(Path.Combine(repository, "packaging"));
    string GameProject => Path.Combine(repository, "src", "Quillmere", "Quillmere.csproj");

    public string Make(ReleaseTarget target)
    {
        // Comes before the work folder is touched, so a version without matching release notes
        // stops the run before the publish.
        var info = ReleaseInfo.From(ReadVersion(), packaging.Metainfo);
        string name = target.PackageName(info.Version);
        string work = Path.Combine(output, "work", name);
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
        // The name appears twice in the path, as in
        // work/quillmere-1.2.0-linux-x64/quillmere-1.2.0-linux-x64, so that symbols and the macOS
        // bundle can sit beside the game's folder without being packed into it.
        string game = Path.Combine(work, name);
        bool compiledAhead = PublishPlan.CompiledAhead(target, ReleaseTarget.ThisSystem);
        report.WriteLine($"{ReleaseInfo.Title} {info.Version} for {target.RuntimeId}, "
            + (compiledAhead ? "compiled ahead of time" : "with its runtime (compiled ahead only on its own system)"));
        Publish(target, game);

        string symbols = Path.Combine(work, "symbols");
        // The move happens inside this report line, and must come before the folder is measured
        // and packed, or debug files would count towards the size and ship to players.
        report.WriteLine($"  debug files moved out: {DebugFiles.MoveOut(game, symbols)}");
        // Measured before packing because MacBundle.Lay moves this folder away; the share/ tree
        // and install script added for Linux are therefore not counted.
        long folderSize = SizeBudget.FolderSize(game);
        string package = target.System switch
        {
            DesktopSystem.Linux => MakeLinux(game, target, info),
            DesktopSystem.Windows => WindowsPackage.Pack(game, target, info, output),
            _ => MacBundle.Pack(MacBundle.Lay(game, packaging, info, work), target, info, output),
        };
        string symbolsArchive = Path.Combine(output, name + "-symbols.tar.gz");
        TarGzArchive.Write(symbols, name + "-symbols", symbolsArchive, _ => false, info.Date);

        long packageSize = new FileInfo(package).Length;
        report.WriteLine($"  release folder: {SizeBudget.Describe(folderSize)} (budget {SizeBudget.Describe(SizeBudget.FolderLimit(compiledAhead))})");
        report.WriteLine($"  {Path.GetFileName(package)}: {SizeBudget.Describe(packageSize)} (budget {SizeBudget.Describe(SizeBudget.PackageLimit(compiledAhead))})");
        report.WriteLine($"  {Path.GetFileName(symbolsArchive)}: {SizeBudget.Describe(new FileInfo(symbolsArchive).Length)}");
        // A size equal to the limit passes. The check uses bytes while the report rounds to a
        // tenth, so a folder one byte over 40 MiB prints as 40.0 MiB and still fails. The archives
        // are already written by then and stay in the output folder.
        if (folderSize > SizeBudget.FolderLimit(compiledAhead) || packageSize > SizeBudget.PackageLimit(compiledAhead))
            throw new ReleaseException("the release is over its size budget");
        // Only a successful run gets here; after a failure the work folder remains until the next
        // run for the same name deletes it.
        Directory.Delete(work, recursive: true);
        // The parent is shared by all targets, so it goes only when no other target's folder is
        // left in it.
        if (!Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(work)!).Any())
            Directory.Delete(Path.GetDirectoryName(work)!);
        return package;
    }

    string MakeLinux(string game, ReleaseTarget target, ReleaseInfo info)
    {
        LinuxPackage.AddDesktopFiles(game, packaging);
        foreach (var verdict in DesktopValidators.Check(LinuxPackage.DesktopEntryIn(game), LinuxPackage.MetainfoIn(game)))
        {
            report.WriteLine($"  {verdict.Validator}: {(verdict.Ran ? verdict.Passed ? "passed" : "FAILED" : "skipped")}");
            if (verdict.Printed.Length > 0)
                report.WriteLine("    " + verdict.Printed.ReplaceLineEndings("\n    "));
            // Passed alone decides whether to stop; Ran only chooses the word in the report.
            if (!verdict.Passed)
                throw new ReleaseException($"{verdict.Validator} found faults in the desktop files");
        }
        string archive = LinuxPackage.Pack(game, target, info, output);
        string sha256;
        // Hashes the finished archive, since the manifest records this sum: repacking afterwards
        // would make the two disagree.
        using (var packed = File.OpenRead(archive))
            sha256 = Convert.ToHexStringLower(SHA256.HashData(packed));
        string manifest = Path.Combine(output, ReleaseInfo.AppId + ".yml");
        File.WriteAllText(manifest, FlatpakManifest.Text(target, info, Path.GetFileName(archive), sha256));
        // Building the Flatpak needs the freedesktop runtime from a remote; reading the manifest does not.
        string readable = Commands.Find("flatpak-builder") is { } builder
            ? Commands.Run(builder, ["--show-manifest", manifest]).Exit == 0 ? "read by flatpak-builder" : "NOT readable by flatpak-builder"
            : "flatpak-builder not installed: not read";
        // A manifest that flatpak-builder cannot read is reported here but does not stop the
        // release.
        report.WriteLine($"  Flatpak manifest: {Path.GetFileName(manifest)} ({readable})");
        return archive;
    }

    string ReadVersion()
    {
        // MSBuild evaluates the project and prints the property's value, so a version set in
        // imported files is found too.
        var (exit, printed) = Commands.Run(Commands.Dotnet, ["msbuild", GameProject, "-getProperty:Version", "-nologo"]);
        string version = printed.Trim();
        if (exit != 0 || version.Length == 0)
            throw new ReleaseException($"the game's version could not be read:\n{printed}");
        return version;
    }

    void Publish(ReleaseTarget target, string game)
    {
        var arguments = PublishPlan.Arguments(target, ReleaseTarget.ThisSystem, GameProject, game);
        var (exit, printed) = Commands.Run(Commands.Dotnet, arguments);
        if (exit != 0)
            throw new ReleaseException($"dotnet publish failed:\n{printed}");
    }
}
