using Quillmere.Engine.Core;

namespace Quillmere.Engine.Effects;

/// <summary>
/// Plays an authored screen effect: steps (scale punches, shakes, flashes, bursts, sounds) each starting at its own
/// delay after <see cref="Play"/>. Runs on engine time in Update; nothing is allocated while it plays.
/// </summary>
public sealed class EffectPlayer : Component
{
    readonly List<EffectStep> steps = [];
    float elapsed;

    /// <summary>Starts the effect each time its object is shown (effects made from a template play at once).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Destroys the effect's object when it has played (one-off effects under a tube or a screen).</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Runs on unscaled time, so it plays on while the game's time is slowed or stopped.</summary>
    public bool UnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Raised when every step has ended.</summary>
    public event Action? Completed;

    public IReadOnlyList<EffectStep> Steps => steps;

    /// <summary>Seconds from <see cref="Play"/> until the last step ends.</summary>
    public float Duration
    {
        get
        {
            float end = 0f;
            foreach (var step in steps)
                end = Math.Max(end, step.Delay + step.Duration);
            return end;
        }
    }

    /// <summary>Adds a step; returns this player so an effect reads as one chain.</summary>
    public EffectPlayer Add(EffectStep step)
    {
        step.Owner = this;
        steps.Add(step);
        return this;
    }

    /// <summary>Plays from the beginning; a run still playing is put back to rest first.</summary>
    public void Play()
    {
        Rewind();
        elapsed = 0f;
        IsPlaying = true;
        Advance();
    }

    /// <summary>Stops where it is and puts every target back to how it was before the effect.</summary>
    public void Stop()
    {
        Rewind();
        IsPlaying = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (!IsPlaying)
            return;
        elapsed += UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Advance();
    }

    void Advance()
    {
        bool allEnded = true;
        for (int i = 0; i < steps.Count; i++)
            allEnded &= steps[i].Advance(elapsed);
        if (!allEnded)
            return;
        IsPlaying = false;
        Completed?.Invoke();
        if (DestroyWhenDone)
            Node.Destroy();
    }

    void Rewind()
    {
        for (int i = 0; i < steps.Count; i++)
            steps[i].Rewind();
    }
}
