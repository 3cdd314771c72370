using Quillmere.Engine.Core;

namespace Quillmere.Engine.Tweening;

/// <summary>
/// Runs every tween of the game. The engine loop calls <see cref="Update"/> once per frame; everything
/// here is for the main thread only. Killing (by handle, by target, or all) is safe from inside any
/// tween callback or setter: killed tweens stop at once and go back to their pool after the frame.
/// </summary>
public static partial class Tweens
{
    static readonly List<TweenCore> running = new(256);
    static int activeCount;
    // Loops over the running list in progress; the list is compacted only when none is.
    static int iterating;
    static bool needsSweep;

    /// <summary>The ease of new tweens that set none (sequences start Linear).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens and sequences not killed yet.</summary>
    public static int ActiveCount => activeCount;

    /// <summary>
    /// Holds endless loops (a screen's ambient motion) where they are, so an idle screen stops changing; a desktop
    /// host sets it while the player is away. Tweens with an end keep playing.
    /// </summary>
    public static bool HoldEndless { get; set; }

    /// <summary>Tweens with an end that the last <see cref="Update"/> advanced: something is on its way.</summary>
    public static int FiniteAdvanced { get; private set; }

    /// <summary>
    /// Advances every tween. Tweens made during this call start on the next one. A tween whose target
    /// has died is killed before it writes; one whose callback or setter throws is logged and killed.
    /// </summary>
    public static void Update(float deltaTime, float unscaledDeltaTime)
    {
        iterating++;
        int finite = 0;
        try
        {
            int count = running.Count;
            for (int i = 0; i < count; i++)
            {
                var core = running[i];
                if (core.IsKilled || core.Parent != null)
                    continue;
                if (core.IsInfinite)
                {
                    if (HoldEndless || Motion.Reduced)
                        continue;
                }
                else if (core.IsPlaying)
                    finite++;
                if (core.HasDeadTarget())
                {
                    core.Kill(complete: false);
                    continue;
                }
                try
                {
                    core.Advance(core.Unscaled ? unscaledDeltaTime : deltaTime);
                }
                catch (Exception e)
                {
                    Log.Error($"Tween on {core.Target ?? core.Id ?? "no target"} failed and was stopped: {e}");
                    core.Kill(complete: false);
                }
            }
        }
        finally
        {
            iterating--;
        }
        FiniteAdvanced = finite;
        SweepIfNeeded();
    }

    /// <summary>
    /// Kills the tweens whose target or id is <paramref name="targetOrId"/>, and the sequences holding
    /// such a tween. With <paramref name="complete"/> each first jumps to its end and completes.
    /// </summary>
    /// <returns>How many top-level tweens and sequences were killed.</returns>
    public static int Kill(object targetOrId, bool complete = false) => KillWhere(targetOrId, complete);

    public static void KillAll(bool complete = false) => KillWhere(null, complete);

    static int KillWhere(object? targetOrId, bool complete)
    {
        int killed = 0;
        iterating++;
        try
        {
            int count = running.Count;
            for (int i = 0; i < count; i++)
            {
                var core = running[i];
                if (core.IsKilled || core.Parent != null || (targetOrId != null && !core.Matches(targetOrId)))
                    continue;
                core.Kill(complete);
                killed++;
            }
        }
        finally
        {
            iterating--;
        }
        SweepIfNeeded();
        return killed;
    }

    internal static void Register(TweenCore core)
    {
        running.Add(core);
        activeCount++;
    }

    /// <summary>The core left the top level (killed, or handed to a sequence).</summary>
    internal static void Unlist()
    {
        activeCount--;
        needsSweep = true;
        SweepIfNeeded();
    }

    static void SweepIfNeeded()
    {
        if (!needsSweep || iterating > 0)
            return;
        needsSweep = false;
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var core = running[i];
            // Sequences hold their children; a child's entry here is left over from before it was added.
            if (core.Parent != null)
                continue;
            if (core.IsKilled)
                core.Recycle();
            else
                running[kept++] = core;
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
