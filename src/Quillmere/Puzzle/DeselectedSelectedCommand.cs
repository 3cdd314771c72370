/*
 * Holds two indexes in one reusable object: Set overwrites both and returns the same instance, so
 * a reference kept from an earlier call sees the new values.
 */
namespace Quillmere.Puzzle;

public sealed class DeselectedSelectedCommand : Command
{
    public int boxIndexDeselected;
    public int boxIndexSelected;

    public DeselectedSelectedCommand Set(int boxIndexDeselected, int boxIndexSelected)
    {
        this.boxIndexDeselected = boxIndexDeselected;
        this.boxIndexSelected = boxIndexSelected;
        return this;
    }

    public override string ToString() =>
        $"DeselectedSelectedCommand {{boxIndexDeselected = {boxIndexDeselected}, boxIndexSelected = {boxIndexSelected}}}";
}
