namespace Quillmere.Shell;

/// <summary>Something that says whether one of its actions can be used now (the board: "add_box").</summary>
public interface IInteractable
{
    bool IsInteractable(string action);
}
