using Quillmere.Engine.Core;

namespace Quillmere.Game.Board;

/// <summary>Marks a point of a tube view that the camera may keep in frame.</summary>
public sealed class CameraTargetGroupPosition : Component
{
}
