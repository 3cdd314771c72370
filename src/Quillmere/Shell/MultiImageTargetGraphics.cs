using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>The images of a button drawn from several pictures; with a <see cref="SharedTint"/> they are tinted as one.</summary>
public sealed class MultiImageTargetGraphics : Component, ITargetGraphics
{
    public Graphic[] targetGraphics = [];

    public IReadOnlyList<Graphic> GetTargetGraphics() => targetGraphics;
}
