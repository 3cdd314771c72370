using System.Numerics;

namespace Quillmere.Classic;

/// <summary>Where one star of a result sits in the stars' box, and how large it is.</summary>
public readonly record struct StarSlot(Vector2 Position, float Size);
