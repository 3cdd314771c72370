using Quillmere.Engine.Core;

namespace Quillmere.Shell;

/// <summary>Marks layout aids (guides, labels for the author) that are hidden as soon as the screen runs.</summary>
public sealed class ShowOnlyInEditor : Component
{
    protected override void Awake() => Node.SetActive(false);
}
