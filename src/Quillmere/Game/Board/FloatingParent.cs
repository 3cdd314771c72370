using Quillmere.Engine.Core;

namespace Quillmere.Game.Board;

/// <summary>Marks the inner part of a piece view that floats and sways while the piece is lifted.</summary>
public sealed class FloatingParent : Component
{
}
