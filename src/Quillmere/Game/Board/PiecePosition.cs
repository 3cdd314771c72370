using Quillmere.Engine.Core;

namespace Quillmere.Game.Board;

/// <summary>Marks a slot of a tube view: slot i is where the i-th piece from the bottom rests.</summary>
public sealed class PiecePosition : Component
{
}
