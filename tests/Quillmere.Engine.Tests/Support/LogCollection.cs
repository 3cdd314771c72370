namespace Quillmere.Tests.Support;

/// <summary>Tests that listen to the process-wide log run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Process-wide log";
}
