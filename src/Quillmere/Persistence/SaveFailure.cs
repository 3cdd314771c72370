using Quillmere.Engine.Storage;

namespace Quillmere.Persistence;

/// <summary>Whether the store in use could not save, and why, in the words the player is told.</summary>
public static class SaveFailure
{
    // The system's codes: errno values on Linux and macOS, Win32 error codes (the low half of the HResult) on Windows.
    static readonly int[] DiskFull = OperatingSystem.IsWindows() ? [112, 39] : [28];
    static readonly int[] ReadOnly = OperatingSystem.IsWindows() ? [19] : [30];
    static readonly int[] InTheWay = OperatingSystem.IsWindows() ? [80, 183, 267] : [17, 20];

    /// <summary>The store's file while its last save failed; null while saves reach the disk.</summary>
    public static PreferenceStore? FailingFile => StoredRecord.Store is IKeptInFile kept && kept.File.SaveError != null ? kept.File : null;

    /// <summary>The text key of the notice for <paramref name="error"/>: denied, full, blocked, or another fault.</summary>
    public static string NoticeKey(Exception error)
    {
        int code = error.HResult & 0xFFFF;
        return error switch
        {
            UnauthorizedAccessException => "saves_failing_denied",
            DirectoryNotFoundException => "saves_failing_blocked",
            IOException when ReadOnly.Contains(code) => "saves_failing_denied",
            IOException when DiskFull.Contains(code) => "saves_failing_full",
            IOException when InTheWay.Contains(code) => "saves_failing_blocked",
            _ => "saves_failing_other",
        };
    }
}
