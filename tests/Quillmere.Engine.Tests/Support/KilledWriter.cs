using System.Diagnostics;
using System.Globalization;

namespace Quillmere.Engine.Tests.Support;

/// <summary>
/// Runs a writer process that saves in a loop and prints "start N" once, then "saved N" after each save,
/// and kills it (SIGKILL: no finally blocks, no flushing) a while after its first save, so every run is
/// cut in the middle of its loop however slowly the machine starts it.
/// </summary>
public static class KilledWriter
{
    /// <summary>The generation the writer started from and the last one it reported saved (0 for none).</summary>
    public static (int started, int lastSaved) RunAndKill(string writerDll, string storePath, TimeSpan delay)
    {
        var start = new ProcessStartInfo(DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, writerDll));
        start.ArgumentList.Add(storePath);
        using var child = Process.Start(start)!;
        int started = -1;
        int lastSaved = 0;
        var lines = new List<string>();
        var savingSignal = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            lock (lines)
                lines.Add(e.Data);
            if (e.Data.StartsWith("saved ", StringComparison.Ordinal))
                savingSignal.Set();
        };
        child.BeginOutputReadLine();
        Assert.True(savingSignal.Wait(TimeSpan.FromSeconds(30)), "the writer did not save");
        Thread.Sleep(delay);
        child.Kill();
        child.WaitForExit();
        lock (lines)
        {
            foreach (string line in lines)
            {
                string[] parts = line.Split(' ');
                int value = int.Parse(parts[1], CultureInfo.InvariantCulture);
                if (parts[0] == "start")
                    started = value;
                else if (parts[0] == "saved")
                    lastSaved = value;
            }
        }
        return (started, lastSaved);
    }
}
