namespace Quillmere.Persistence;

/// <summary>How a record is written as its stored text and read back; JSON unless the record keeps another form.</summary>
public interface IRecordText<T>
{
    string Write(T record);

    /// <summary>The record in a non-empty <paramref name="text"/>, or false when the text is not one.</summary>
    bool TryRead(string text, out T record);
}
