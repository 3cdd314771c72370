namespace Quillmere.Puzzle;

/// <summary>An authored level: the board in level form, its solution as step texts and its minimum moves.</summary>
public sealed class Level
{
    public string jsonLevel = "";
    public string steps = "";
    public int minSteps;
}
