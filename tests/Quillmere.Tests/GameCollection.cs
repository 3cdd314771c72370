namespace Quillmere.Tests;

/// <summary>Stored records, screens and the frame loop are process-wide: these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
