namespace Quillmere.Persistence;

/// <summary>Something that keeps what it read from the store and can forget it for a fresh run.</summary>
public interface IStoredRecord
{
    /// <summary>Drops what was read, so the next use reads the store again. Nothing stored is touched.</summary>
    void Forget();
}
