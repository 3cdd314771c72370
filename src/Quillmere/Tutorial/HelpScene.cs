using Quillmere.Engine.Core;

namespace Quillmere.Tutorial;

/// <summary>Sits on the help screen: opening it wins the "help" achievement.</summary>
public sealed class HelpScene : Component
{
    /// <summary>Raised each time the help screen opens; the achievements unlock "help" and refresh here.</summary>
    public static event Action? Opened;

    protected override void Awake() => Opened?.Invoke();
}
