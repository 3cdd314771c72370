using Quillmere.Engine.Sequences;

namespace Quillmere.Engine.Core;

/// <summary>
/// One frame: time, posted work, input, pending Starts, Update, timed sequences, tweens, LateUpdate,
/// end-of-frame destruction and screen loads, drawing, end-of-frame waits. Backends drive it.
/// </summary>
public static class EngineLoop
{
    static readonly List<IFrameStage> stages = [];

    /// <summary>True between the start and the end of <see cref="RunFrame"/>.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Adds a stage (input, tweens, drawing...) that the loop calls at its place in the frame.</summary>
    public static void AddStage(IFrameStage stage)
    {
        if (!stages.Contains(stage))
            stages.Add(stage);
    }

    public static void RemoveStage(IFrameStage stage) => stages.Remove(stage);

    public static void RunFrame(float deltaSeconds)
    {
        if (InFrame)
            throw new InvalidOperationException("A frame is already running");
        InFrame = true;
        try
        {
            FrameProfile.BeginFrame();
            Time.BeginFrame(deltaSeconds);
            MainThread.RunPending();
            RunStages(FramePhase.Input);
            FrameProfile.Ended(FrameStep.PostedWorkAndInput);
            ComponentLifecycle.RunPendingStarts();
            FrameProfile.Ended(FrameStep.Starts);
            ComponentLifecycle.RunUpdates();
            SequenceRunner.RunFrame();
            RunStages(FramePhase.Animate);
            ComponentLifecycle.RunLateUpdates();
            FrameProfile.Ended(FrameStep.Updates);
            ComponentLifecycle.ApplyDestroys();
            FrameProfile.Ended(FrameStep.Destroys);
            SceneManager.ApplyPendingLoad();
            RunStages(FramePhase.Render);
            SequenceRunner.RunEndOfFrame();
            FrameProfile.EndFrame();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Tells every live component the window was paused (minimised, unfocused) or resumed.</summary>
    public static void NotifyApplicationPause(bool paused) => ComponentLifecycle.BroadcastApplicationPause(paused);

    /// <summary>Raised once the game is closing, after every screen was taken down: the last chance to save.</summary>
    public static event Action? Quitting;

    /// <summary>
    /// Ends the game as closing a window should: every screen is taken down, so components keep what they hold
    /// in OnDestroy, then <see cref="Quitting"/> is raised.
    /// </summary>
    public static void Shutdown()
    {
        try
        {
            SceneManager.UnloadAll();
        }
        catch (Exception e)
        {
            Log.Error($"Taking the screens down at close failed: {e}");
        }
        Quitting?.Invoke();
    }

    static void RunStages(FramePhase phase)
    {
        for (int i = 0; i < stages.Count; i++)
        {
            if (stages[i].Phase != phase)
                continue;
            try
            {
                stages[i].Run();
            }
            catch (Exception e)
            {
                Log.Error($"Frame stage {stages[i].GetType().Name} failed: {e}");
            }
        }
    }

    /// <summary>Forgets every node, screen, stage and queued work: a fresh engine (used by hosts and tests).</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        ComponentLifecycle.Reset();
        SequenceRunner.Reset();
        MainThread.Clear();
        MainThread.Bind();
        Time.Reset();
        UI.Canvas.MinimumScale = 0;
        UI.Canvas.InterfaceScale = 1f;
        stages.Clear();
        Quitting = null;
        InFrame = false;
    }
}

public enum FramePhase
{
    /// <summary>Before Start and Update: pointer and key events.</summary>
    Input,
    /// <summary>After Update and timed sequences: tweens and other animation.</summary>
    Animate,
    /// <summary>After destruction and screen loads: drawing.</summary>
    Render,
}

/// <summary>A piece of the frame that lives outside the component tree (input routing, tweens, drawing).</summary>
public interface IFrameStage
{
    FramePhase Phase { get; }
    void Run();
}
