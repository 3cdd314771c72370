using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Sound;

/// <summary>Gives every button and toggle under this object (hidden ones too) the click sound.</summary>
public sealed class AllButtonsClickSound : Component
{
    public required GlobalSound clickSound;

    protected override void Awake()
    {
        foreach (var button in Node.GetComponentsInChildren<Button>(includeInactive: true))
            button.Clicked += PlayClick;
        foreach (var toggle in Node.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.ValueChanged += PlayClick;
    }

    void PlayClick(bool _) => PlayClick();

    void PlayClick() => AudioSourcePool.Instance?.PlayOneShot(clickSound.AudioClip, 1f);
}
