using System.Runtime.InteropServices;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// Catches what native libraries print on the process's error stream while a call runs (the system's sound
/// libraries explain a missing device in dozens of lines), so it can go to the log as one line. Elsewhere than
/// on Linux and macOS the call simply runs.
/// </summary>
internal static partial class NativeErrorStream
{
    const int ErrorStream = 2;

    /// <summary>Runs <paramref name="call"/>; gives back what was printed meanwhile, trimmed, or "".</summary>
    public static string Catch(Action call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            call();
            return "";
        }
        string path = Path.Combine(Path.GetTempPath(), $"quillmere-native-{Environment.ProcessId}.txt");
        int saved = Dup(ErrorStream);
        if (saved < 0)
        {
            call();
            return "";
        }
        try
        {
            using (var file = File.Open(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite))
            {
                if (Dup2((int)file.SafeFileHandle.DangerousGetHandle(), ErrorStream) < 0)
                {
                    call();
                    return "";
                }
                try
                {
                    call();
                }
                finally
                {
                    // Without its stream back the game's own messages would be lost; nothing more can be done.
                    _ = Dup2(saved, ErrorStream);
                }
            }
            return File.ReadAllText(path).Trim();
        }
        finally
        {
            _ = Close(saved);
            File.Delete(path);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
