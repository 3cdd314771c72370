using Quillmere.Engine.Core;

namespace Quillmere.Shell;

/// <summary>Shows content laid out hidden once the screen is created.</summary>
public sealed class ActivateContentAfterLoad : Component
{
    public required Node objectToActivate;

    protected override void Awake() => objectToActivate.SetActive(true);
}
