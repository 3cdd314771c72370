namespace Quillmere.Engine.Tests;

/// <summary>The engine's frame loop, screens and time are process-wide: these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
