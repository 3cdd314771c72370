/*
 * Pins the release rules in three places: the publish arguments for a target and a host system,
 * the files moved out of a built game folder, and the match between a version and the newest
 * release notes. The tests that touch files work in one temporary folder held in a field. xUnit
 * builds a new instance per test case and disposes it afterwards, so no case sees another's files.
 * The last test reads the repository's real packaging folder instead, and so ties the game's
 * version to its notes.
 */
using Quillmere.Engine.Tests.Support;
using Quillmere.Engine.Tests.Window;
using Quillmere.Release;

namespace Quillmere.Tests.Release;

/// <summary>How each package is built, what leaves the release folder, and that the notes name this version.</summary>
public sealed class ReleasePlanTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(DesktopSystem.Linux, DesktopSystem.Linux, true)]
    [InlineData(DesktopSystem.Windows, DesktopSystem.Windows, true)]
    [InlineData(DesktopSystem.MacOS, DesktopSystem.MacOS, true)]
    [InlineData(DesktopSystem.Windows, DesktopSystem.Linux, false)]
    [InlineData(DesktopSystem.MacOS, DesktopSystem.Linux, false)]
    public void A_package_is_compiled_ahead_only_on_its_own_system_and_carries_a_trimmed_runtime_elsewhere(
        DesktopSystem target, DesktopSystem host, bool compiledAhead)
    {
        var arguments = PublishPlan.Arguments(new ReleaseTarget(target, "x64"), host, "game.csproj", "out").ToList();

        // Ahead-of-time compilation counts as on when nothing turns it off, so a Windows target on
        // a Linux host must carry this exact text.
        Assert.Equal(compiledAhead, !arguments.Contains("-p:PublishAot=false"));
        Assert.Equal(!compiledAhead, arguments.Contains("--self-contained") && arguments.Contains("-p:PublishTrimmed=true"));
        // The runtime id must be the argument right after -r. Without -r, IndexOf gives -1 and the
        // first argument is compared instead.
        Assert.Equal(new ReleaseTarget(target, "x64").RuntimeId, arguments[arguments.IndexOf("-r") + 1]);
    }

    [Fact]
    public void Debug_files_leave_the_release_folder_and_everything_the_game_needs_stays()
    {
        string game = Path.Combine(folder.Path, "game");
        // The last name holds ".pdb" but ends in ".txt", so a search for the text anywhere in the
        // name would wrongly move it.
        string[] kept = ["Quillmere", "Quillmere.exe", "libraylib.so", "raylib.dll", "assets/sprites/icon.png", "assets/notes.pdb.txt"];
        // The plist counts as debug data only through the .dSYM folder above it.
        string[] debug = ["Quillmere.dbg", "Quillmere.Engine.pdb", "Microsoft.DiaSymReader.Native.amd64.dll", "Quillmere.dSYM/Contents/Info.plist"];
        foreach (string file in kept.Concat(debug))
            Write(Path.Combine(game, file));

        int moved = DebugFiles.MoveOut(game, Path.Combine(folder.Path, "symbols"));

        // The count is of files, four here, and they keep their relative paths under the symbols
        // folder.
        Assert.Equal(debug.Length, moved);
        Assert.All(kept, file => Assert.True(File.Exists(Path.Combine(game, file)), file));
        Assert.All(debug, file => Assert.True(File.Exists(Path.Combine(folder.Path, "symbols", file)), file));
    }

    [Theory]
    [InlineData("1.0.0", "2026-12-31", null)]
    [InlineData("1.1.0", "2026-12-31", "add its notes first")]
    [InlineData("1.0.0", "31.12.2026", "no date")]
    public void The_newest_release_notes_must_be_for_the_version_being_released(string version, string date, string? refusal)
    {
        // Only the first entry takes the case's date. Asking for 1.1.0 fails because the newest
        // entry is 1.0.0.
        string metainfo = Path.Combine(folder.Path, "metainfo.xml");
        File.WriteAllText(metainfo, $"""
            <component><releases>
              <release version="1.0.0" date="{date}"/>
              <release version="0.9.0" date="2026-06-01"/>
            </releases></component>
            """);

        if (refusal == null)
            Assert.Equal(new DateTimeOffset(2026, 12, 31, 0, 0, 0, TimeSpan.Zero), ReleaseInfo.From(version, metainfo).Date);
        else
            Assert.Contains(refusal, Assert.Throws<ReleaseException>(() => ReleaseInfo.From(version, metainfo)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_release_notes_name_the_game_s_own_version()
    {
        var packaging = new PackagingFolder(Path.Combine(RepositoryRoot.Path, "packaging"));

        // Raising the game's version without adding its notes makes this call throw.
        Assert.Equal(GameVersion.Text, ReleaseInfo.From(GameVersion.Text, packaging.Metainfo).Version);
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
    }

    static void Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, path);
    }
}
