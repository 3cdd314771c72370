using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// Keeps its node at the world point under the centre of a canvas rectangle, so world coins can fly
/// to a counter on the canvas or start from a button there.
/// </summary>
public sealed class ScreenPointInWorld : Component
{
    public required RectTransform target;
    public required Camera camera;

    protected override void LateUpdate() => Follow();

    public void Follow() => Node.Position = camera.ScreenToWorld(target.ScreenCenter);
}
