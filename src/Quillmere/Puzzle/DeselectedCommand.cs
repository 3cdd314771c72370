/*
 * Holds one index; Set overwrites it and returns the same object, so one instance can serve
 * repeated answers.
 */
namespace Quillmere.Puzzle;

public sealed class DeselectedCommand : Command
{
    public int boxIndexDeselected;

    public DeselectedCommand Set(int boxIndexDeselected)
    {
        this.boxIndexDeselected = boxIndexDeselected;
        return this;
    }

    public override string ToString() => $"DeselectedCommand {{boxIndexDeselected = {boxIndexDeselected}}}";
}
