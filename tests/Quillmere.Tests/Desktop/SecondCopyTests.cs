using System.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Support;
using Quillmere.Shell;

namespace Quillmere.Tests.Desktop;

/// <summary>
/// Two copies on one data folder: while this process holds the folder, the game started a second time says
/// so and ends without reading or writing a record, and without a window.
/// </summary>
public sealed class SecondCopyTests : IDisposable
{
    static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    [Fact]
    public async Task A_second_copy_on_a_held_folder_ends_without_touching_the_saves()
    {
        string data = Path.Combine(root.Path, "data", GameIdentity.Names.FolderName);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, PreferenceStore.DefaultFileName), """{"version":1,"entries":{"coins":{"int":5}}}""");
        File.WriteAllText(Path.Combine(data, PreferenceStore.DefaultFileName + ".bak"), """{"version":1,"entries":{"coins":{"int":4}}}""");
        using var firstCopy = DataFolderLock.Take(data);
        var before = Snapshot(data);

        var start = new ProcessStartInfo(DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quillmere.dll"));
        start.Environment["XDG_DATA_HOME"] = Path.Combine(root.Path, "data");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(root.Path, "state");
        // No desktop of the machine is reached: the notification stays a log line.
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        start.Environment.Remove("DISPLAY");
        using var second = Process.Start(start)!;
        var output = second.StandardOutput.ReadToEndAsync();
        var errors = second.StandardError.ReadToEndAsync();
        bool ended = second.WaitForExit(HangGuard);
        if (!ended)
            second.Kill();

        Assert.True(ended, "the second copy did not end");
        Assert.Equal(AlreadyRunning.ExitCode, second.ExitCode);
        Assert.Contains("already running", await errors + await output, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(data));
    }

    // Every file of the folder with its last write and its bytes (the lock's are not readable while it is held).
    static string Snapshot(string folder) => string.Join("\n", Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal)
        .Select(path => $"{Path.GetFileName(path)} {File.GetLastWriteTimeUtc(path):O} "
                        + (Path.GetFileName(path) == DataFolderLock.FileName ? "" : Convert.ToHexString(File.ReadAllBytes(path)))));
}
