namespace Quillmere.Engine.Core;

/// <summary>A screen's set of root nodes, opened by name through <see cref="SceneManager"/>.</summary>
public sealed class Scene
{
    internal readonly List<Node> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> RootNodes => roots;

    public override string ToString() => Name;
}
