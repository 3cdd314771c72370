namespace Quillmere.Puzzle;

/// <summary>The answer of a selection. A board reuses one object of each kind; use it before the next tap.</summary>
public abstract class Command
{
}
