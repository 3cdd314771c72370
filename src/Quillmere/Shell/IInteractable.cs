namespace Quillmere.Shell;

/// <summary>Something an on-screen button asks whether an action may be used now.</summary>
public interface IInteractable
{
    bool IsInteractable(string action);
}
