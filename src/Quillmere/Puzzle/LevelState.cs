namespace Quillmere.Puzzle;

/// <summary>Power-ups spent in the level in progress, stored beside its board.</summary>
public sealed class LevelState
{
    public int boxAdded;
    public int tipsUsed;
    public int wildcardsUsed;
    public int undosUsed;
}
