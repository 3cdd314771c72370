using Quillmere.Engine.Tweening;
using Quillmere.Engine.Core;

namespace Quillmere.Game.Board;

/// <summary>Turns its object steadily about the view axis.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed;

    protected override void Update()
    {
        if (!Motion.Reduced)
            Node.LocalRotation += rotationSpeed * Time.DeltaTime;
    }
}
