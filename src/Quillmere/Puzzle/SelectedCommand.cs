/*
 * Answers a pick made while no tube was selected; each SortBoard reuses one instance, so the next
 * such pick overwrites it.
 */
namespace Quillmere.Puzzle;

public sealed class SelectedCommand : Command
{
    public int boxIndexSelected;

    public SelectedCommand Set(int boxIndexSelected)
    {
        this.boxIndexSelected = boxIndexSelected;
        return this;
    }

    public override string ToString() => $"SelectedCommand {{boxIndexSelected = {boxIndexSelected}}}";
}
