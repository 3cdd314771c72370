using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillmere.Engine.Tests.Window;

/// <summary>
/// Gives the window tests an X display: the one already set, or an Xvfb started here when DISPLAY is unset.
/// With neither, <see cref="WindowFactAttribute"/> skips the tests. The Xvfb serves every window test of the
/// process and stops when the process ends: a server stopped after one test class would leave the next
/// class's window without a display.
/// </summary>
public sealed partial class VirtualDisplay
{
    const string SocketFolder = "/tmp/.X11-unix";
    static readonly object gate = new();
    static Process? server;

    public VirtualDisplay()
    {
        lock (gate)
            StartOnce();
    }

    static void StartOnce()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath() is not { } xvfb)
            return;
        int number = FreeDisplayNumber();
        server = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => StopServer();
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();

        var deadline = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(SocketFolder, $"X{number}")))
        {
            if (server.HasExited || deadline.Elapsed > TimeSpan.FromSeconds(15))
                throw new InvalidOperationException($"Xvfb :{number} did not come up");
            Thread.Sleep(50);
        }
        // Native code (GLFW, Mesa) reads the C environment, which Environment.SetEnvironmentVariable leaves alone.
        SetNativeVariable("DISPLAY", $":{number}");
        // There is no GPU behind Xvfb: Mesa's software renderer draws.
        SetNativeVariable("LIBGL_ALWAYS_SOFTWARE", "1");
    }

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? MissingReason =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath() is not null
            ? null
            : "No X display: DISPLAY is unset and Xvfb is not installed (apt-get install xvfb xauth)";

    static string? XvfbPath()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, "Xvfb");
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    static int FreeDisplayNumber()
    {
        for (int n = 90; n < 200; n++)
        {
            string socket = Path.Combine(SocketFolder, $"X{n}"), lockFile = $"/tmp/.X{n}-lock";
            if (File.Exists(lockFile) && !HeldByLiveServer(lockFile))
            {
                // A server that was killed outright leaves its lock and socket behind; the number is free again.
                File.Delete(lockFile);
                File.Delete(socket);
            }
            if (!File.Exists(socket) && !File.Exists(lockFile))
                return n;
        }
        throw new InvalidOperationException("No free X display number between :90 and :199");
    }

    /// <summary>An X lock file holds its server's process id.</summary>
    static bool HeldByLiveServer(string lockFile)
    {
        try
        {
            return int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) && Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    static void SetNativeVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (SetEnv(name, value, 1) != 0)
            throw new InvalidOperationException($"setenv {name} failed");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    const int SigTerm = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    static void StopServer()
    {
        if (server is null)
            return;
        // Asked politely, Xvfb removes its lock and socket; killed outright it leaves them behind.
        if (!server.HasExited && SendSignal(server.Id, SigTerm) == 0)
            server.WaitForExit(5000);
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
        server = null;
    }
}
