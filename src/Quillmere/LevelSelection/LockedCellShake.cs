using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.Input;

namespace Quillmere.LevelSelection;

/// <summary>A click on a locked cell, which its button ignores, shakes the cell's lock so the player sees why.</summary>
public sealed class LockedCellShake : Component, IPointerClickHandler
{
    public required Node lockedPanel;
    public required EffectPlayer shake;

    public bool WantsHandCursor => false;

    public void OnPointerClick(PointerEvent e)
    {
        if (lockedPanel.ActiveInHierarchy && !shake.IsPlaying)
            shake.Play();
    }
}
