using System.Diagnostics;
using System.Text;

namespace Quillmere.Release;

/// <summary>Runs the programs a release needs (the SDK, the validators) and says what they printed.</summary>
public static class Commands
{
    /// <summary>Runs a program to its end, or stops it at <paramref name="limit"/> (exit -1), keeping all it printed.</summary>
    public static (int Exit, string Printed) Run(string program, IEnumerable<string> arguments, string? workingFolder = null,
        IReadOnlyDictionary<string, string>? environment = null, TimeSpan? limit = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? Environment.CurrentDirectory,
        };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        using var process = Process.Start(start) ?? throw new ReleaseException($"{program} could not be started");
        var printed = new StringBuilder();
        DataReceivedEventHandler keep = (_, e) =>
        {
            if (e.Data != null)
                lock (printed)
                    printed.AppendLine(e.Data);
        };
        process.OutputDataReceived += keep;
        process.ErrorDataReceived += keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (limit is { } most && !process.WaitForExit(most))
        {
            process.Kill(entireProcessTree: true);
            lock (printed)
                return (-1, $"{printed}\n(stopped after {most})");
        }
        process.WaitForExit();
        lock (printed)
            return (process.ExitCode, printed.ToString());
    }

    /// <summary>Where a program is on the PATH, or null.</summary>
    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    /// <summary>The SDK the tool runs on, so a release uses the same one.</summary>
    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
