using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;

namespace Quillmere.Shell;

/// <summary>Keeps its content hidden until the language texts are loaded, so nothing opens showing bare keys.</summary>
public sealed class ActivateWhenLanguagesReady : Component
{
    public required Node content;

    protected override void Awake()
    {
        if (LocalizationSettings.IsInitialized)
            Activate();
        else
            LocalizationSettings.Initialized += Activate;
    }

    protected override void OnDestroy() => LocalizationSettings.Initialized -= Activate;

    void Activate()
    {
        LocalizationSettings.Initialized -= Activate;
        content.SetActive(true);
    }
}
