using System.Globalization;
using System.Text;

namespace Quillmere.Engine.Core;

public enum LogLevel { Detail, Info, Warning, Error }

/// <summary>
/// Plain diagnostic lines to the console and to a small rotating file in the state folder.
/// Safe to call from any thread.
/// </summary>
public static class Log
{
    const long MaxFileBytes = 512 * 1024;

    static readonly object gate = new();
    static StreamWriter? file;
    static bool fileFailed;

    /// <summary>Every line written, for tests and tools that want to watch the log.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>Console output can be silenced (tests, tools with a progress bar).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>The file sink is off until the game opens it, so tests never write a player's log.</summary>
    public static bool WriteToFile { get; set; }

    /// <summary>
    /// Detail lines (a figure per search and the like, written often) reach the console and the file only when
    /// switched on, with QUILLMERE_LOG_DETAIL=1; listeners always get them.
    /// </summary>
    public static bool WriteDetail { get; set; } = Environment.GetEnvironmentVariable("QUILLMERE_LOG_DETAIL") == "1";

    /// <summary>Someone takes detail lines: a caller builds one only when this holds.</summary>
    public static bool WantsDetail => WriteDetail || LineWritten != null;

    public static string FilePath => Path.Combine(PlatformPaths.StateFolder, PlatformPaths.Identity.LogFileName);

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Detail(string message)
    {
        if (WriteDetail)
            Write(LogLevel.Detail, message);
        else
            LineWritten?.Invoke(LogLevel.Detail, message);
    }

    public static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (WriteToConsole)
            {
                var console = level is LogLevel.Info or LogLevel.Detail ? Console.Out : Console.Error;
                console.WriteLine(message);
            }
            if (WriteToFile)
                WriteLineToFile(level, message);
        }
        LineWritten?.Invoke(level, message);
    }

    /// <summary>Closes the file so the next line reopens it (for example after the state folder changed).</summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            fileFailed = false;
        }
    }

    static void WriteLineToFile(LogLevel level, string message)
    {
        if (fileFailed)
            return;
        try
        {
            file ??= OpenFile();
            file.Write(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture));
            file.Write(level switch { LogLevel.Warning => "WARN  ", LogLevel.Error => "ERROR ", LogLevel.Detail => "DETAIL ", _ => "INFO  " });
            file.WriteLine(message);
            file.Flush();
            if (file.BaseStream.Length > MaxFileBytes)
            {
                file.Dispose();
                file = null;
                Rotate();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must never take the game down with it.
            fileFailed = true;
            file?.Dispose();
            file = null;
            Console.Error.WriteLine($"Log file unavailable ({e.Message}); logging to the console only");
        }
    }

    static StreamWriter OpenFile()
    {
        Directory.CreateDirectory(PlatformPaths.StateFolder);
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(false));
    }

    // One previous file is kept: the log never grows past twice the limit.
    static void Rotate()
    {
        string previous = FilePath + ".1";
        File.Move(FilePath, previous, overwrite: true);
    }
}
