using Quillmere.Engine.Tests.Window;
using Quillmere.Release;

namespace Quillmere.Tests.Shell;

/// <summary>
/// The game as it ships: the Linux package made by the release command and unpacked into an empty folder.
/// It is compiled ahead of time, where code the compiler could not see is missing at run time (a record
/// shape, a reflected member), so these tests start it in a real window and read what it printed and wrote.
/// </summary>
[Trait("Category", "Slow")]
public sealed class PublishedGameTests(UnpackedLinuxPackage package) : IClassFixture<UnpackedLinuxPackage>
{
    [WindowFact]
    public void The_published_game_plays_its_first_level_to_the_winning_screen_without_an_exception()
    {
        _ = new VirtualDisplay();

        var (exit, printed) = package.Start(TimeSpan.FromMinutes(2), "--bench-frames", "win", "0");

        Assert.True(exit == 0, $"the game ended with {exit}:\n{printed}");
        Assert.Contains("first frame drawn", printed, StringComparison.Ordinal);
        Assert.Contains("peak resident", printed, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", printed, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_unpacked_package_opens_its_window_saves_a_screenshot_and_logs_its_version_first()
    {
        _ = new VirtualDisplay();
        string screenshot = Path.Combine(RepositoryRoot.Path, "artifacts", "screenshots", "unpacked-package.png");
        Directory.CreateDirectory(Path.GetDirectoryName(screenshot)!);
        File.Delete(screenshot);

        var (exit, printed) = package.Start(TimeSpan.FromMinutes(2), "--screenshot", screenshot);

        Assert.True(exit == 0, $"the game ended with {exit}:\n{printed}");
        Assert.True(new FileInfo(screenshot).Length > 10_000, $"no real screenshot was saved:\n{printed}");
        string log = Path.Combine(package.Home, "state", "quillmere", "quillmere.log");
        Assert.Contains(GameVersion.TitleLine, File.ReadLines(log).First(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_unpacked_game_prints_its_version()
    {
        var (exit, printed) = package.Start(TimeSpan.FromSeconds(30), "--version");

        Assert.Equal(0, exit);
        Assert.Equal(GameVersion.TitleLine, printed.Trim());
    }

    [DesktopValidatorsFact]
    public void The_unpacked_desktop_entry_and_metainfo_pass_the_distribution_s_validators()
    {
        var verdicts = DesktopValidators.Check(LinuxPackage.DesktopEntryIn(package.Game), LinuxPackage.MetainfoIn(package.Game));

        Assert.All(verdicts, verdict => Assert.True(verdict.Ran && verdict.Passed, $"{verdict.Validator}:\n{verdict.Printed}"));
    }

    [Fact]
    public void The_unpacked_folder_holds_no_debug_files()
    {
        var debug = Directory.EnumerateFiles(package.Unpacked, "*", SearchOption.AllDirectories)
            .Where(f => DebugFiles.IsDebugFile(Path.GetFileName(f)));

        Assert.Empty(debug);
    }
}

/// <summary>A test that needs the distribution's desktop validators: skipped, with the reason, where they are missing.</summary>
public sealed class DesktopValidatorsFactAttribute : FactAttribute
{
    public DesktopValidatorsFactAttribute()
    {
        string[] missing = [.. new[] { "desktop-file-validate", "appstreamcli" }.Where(v => Commands.Find(v) == null)];
        if (missing.Length > 0)
            Skip = $"{string.Join(" and ", missing)} not installed (Debian: desktop-file-utils, appstream)";
    }
}
