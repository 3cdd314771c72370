namespace Quillmere.Engine.Storage;

/// <summary>A record read from JSON that checks itself once it is read (authored assets, stored records).</summary>
public interface IValidated
{
    /// <summary>The first problem found, naming the entry (for example "customs[3].id is empty"), or null.</summary>
    string? FindProblem();
}
