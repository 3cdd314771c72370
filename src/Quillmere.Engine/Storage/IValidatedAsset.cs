namespace Quillmere.Engine.Storage;

/// <summary>An authored record that checks itself once when it is loaded.</summary>
public interface IValidatedAsset
{
    /// <summary>The first problem found, naming the entry (for example "customs[3].id is empty"), or null.</summary>
    string? FindProblem();
}
