using Quillmere.Engine.Storage;

namespace Quillmere.Persistence;

/// <summary>Whether the store in use could not save, and why, in the words the player is told.</summary>
public static class SaveFailure
{
    const int NoSpace = 28;
    const int NotAFolder = 20;
    const int ReadOnlyDisk = 30;
    const int WindowsDiskFull = 112;
    const int WindowsHandleDiskFull = 39;

    /// <summary>The store's file while its last save failed; null while saves reach the disk.</summary>
    public static PreferenceStore? FailingFile => StoredRecord.Store is IKeptInFile kept && kept.File.SaveError != null ? kept.File : null;

    /// <summary>The text key of the notice for <paramref name="error"/>: denied, full, blocked, or another fault.</summary>
    public static string NoticeKey(Exception error) => error switch
    {
        UnauthorizedAccessException => "saves_failing_denied",
        IOException { HResult: ReadOnlyDisk } => "saves_failing_denied",
        IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull } => "saves_failing_full",
        IOException { HResult: NotAFolder } or DirectoryNotFoundException => "saves_failing_blocked",
        _ => "saves_failing_other",
    };
}
