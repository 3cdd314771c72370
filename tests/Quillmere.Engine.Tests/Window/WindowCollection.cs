namespace Quillmere.Engine.Tests.Window;

/// <summary>Raylib drives one window per process: window tests run one at a time, on one shared display.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
