namespace Quillmere.Persistence;

/// <summary>When a stored record reaches the store.</summary>
public enum SaveRule
{
    /// <summary>Every save writes and commits, changed or not.</summary>
    Always,
    /// <summary>A save writes only when the record differs from what was last read or written.</summary>
    WhenChanged,
}
