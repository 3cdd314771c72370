using Quillmere.Puzzle;

namespace Quillmere.Levels.Catalogues;

/// <summary>A level ready for its catalogue, with the proof that goes in the sidecar.</summary>
sealed record AuthoredLevel(string Name, LevelShape Shape, Level Level, LevelProof Proof);
