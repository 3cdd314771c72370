using Quillmere.Engine.Storage;

namespace Quillmere.Persistence;

/// <summary>The stored form of most records: their JSON (<see cref="JsonRecord"/>).</summary>
public sealed class JsonText<T> : IRecordText<T> where T : new()
{
    public static readonly JsonText<T> Form = new();

    public string Write(T record) => JsonRecord.ToJson(record);

    public bool TryRead(string text, out T record)
    {
        bool read = JsonRecord.TryFromJson<T>(text, out var found);
        record = found!;
        return read;
    }
}
