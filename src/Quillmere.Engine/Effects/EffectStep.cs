using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Effects;

/// <summary>
/// One part of an effect: it begins <see cref="Delay"/> seconds after the effect starts, is applied with its
/// progress (0 to 1) over <see cref="Duration"/> seconds, then ends with its target back at rest.
/// </summary>
public abstract class EffectStep
{
    bool begun;
    bool ended;

    /// <summary>Seconds after the effect starts.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds it lasts; 0 for an instant step (a sound, a burst).</summary>
    public float Duration { get; init; }

    /// <summary>The player the step belongs to; set when it is added.</summary>
    public EffectPlayer Owner { get; internal set; } = null!;

    /// <summary>A step that moves or scatters things, left out while the player asks for reduced motion.</summary>
    protected virtual bool Moves => false;

    /// <summary>Called once when the step begins: capture the target's rest state.</summary>
    protected virtual void Begin() { }

    /// <summary>Called each frame while it runs, and with 1 as it ends.</summary>
    protected virtual void Apply(float progress) { }

    /// <summary>Called when it ends or is cut short: leave the target at rest.</summary>
    protected virtual void End() { }

    /// <summary>Moves the step to the effect's clock; true once it has ended.</summary>
    internal bool Advance(float elapsed)
    {
        if (ended)
            return true;
        if (elapsed < Delay)
            return false;
        if (!begun && Moves && Motion.Reduced)
        {
            ended = true;
            return true;
        }
        if (!begun)
        {
            begun = true;
            Begin();
        }
        float progress = Duration <= 0f ? 1f : Math.Min(1f, (elapsed - Delay) / Duration);
        Apply(progress);
        if (progress < 1f)
            return false;
        ended = true;
        End();
        return true;
    }

    /// <summary>Back to not begun, ending it first when it was running.</summary>
    internal void Rewind()
    {
        if (begun && !ended)
            End();
        begun = false;
        ended = false;
    }
}
