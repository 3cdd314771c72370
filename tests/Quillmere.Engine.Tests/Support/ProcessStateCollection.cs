namespace Quillmere.Tests.Support;

/// <summary>Tests that touch process-wide state (the log's listeners, stored records, the store in use) run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "Process-wide state";
}
