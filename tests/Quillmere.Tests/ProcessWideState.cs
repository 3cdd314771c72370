namespace Quillmere.Tests;

/// <summary>Tests touching process-wide state (global random, log listeners, stored records) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "Process-wide state";
}
