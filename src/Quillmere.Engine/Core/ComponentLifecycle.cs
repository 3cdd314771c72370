/*
 * Takes components through Awake, OnEnable, Start, the update hooks, OnDisable and OnDestroy.
 * Adding a component, switching it or changing its node's activity leads to Activate, Enable or
 * Deactivate, which act at once and keep the rolls in step with EnabledState. Start and OnDestroy
 * wait in queues that the frame loop empties through RunPendingStarts, before the updates, and
 * ApplyDestroys, after them. The lists are static and shared without a lock, so calls belong on
 * the thread that runs the frames.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Quillmere.Engine.Sequences;

namespace Quillmere.Engine.Core;

/// <summary>Keeps the live components and calls their lifecycle hooks in frame order.</summary>
internal static class ComponentLifecycle
{
    static readonly ComponentRoll updating = new(ComponentRoll.Slot.Updating);
    static readonly ComponentRoll lateUpdating = new(ComponentRoll.Slot.LateUpdating);
    static readonly List<Component> pendingStart = [];
    /// <summary>
    /// Holds the Starts of the current pass, so a Start that enables another component adds to
    /// pendingStart and not to the list being walked.
    /// </summary>
    static readonly List<Component> startBatch = [];
    static readonly List<Node> destroyNodes = [];
    static readonly List<Component> destroyComponents = [];
    static readonly Dictionary<Type, (bool update, bool lateUpdate)> overrides = [];
    // Every component that is enabled on an active node, in the order they became so.
    static readonly ComponentRoll all = new(ComponentRoll.Slot.Live);
    static readonly List<Component> frameBuffer = [];

    internal static void OnAdded(Component c)
    {
        if (c.Node.ActiveInHierarchy)
            Activate(c);
    }

    internal static void OnHierarchyActivation(Component c, bool nowActive)
    {
        if (c.IsDestroyed)
            return;
        if (nowActive)
            Activate(c);
        else
            Deactivate(c);
    }

    internal static void OnEnabledChanged(Component c)
    {
        // A change made before Awake or on an inactive node needs no work here, because Activate
        // reads Enabled when the node becomes active.
        if (c.IsDestroyed || !c.Node.ActiveInHierarchy || !c.Awoken)
            return;
        if (c.Enabled)
            Enable(c);
        else
            Deactivate(c);
    }

    static void Activate(Component c)
    {
        if (!c.Awoken)
        {
            // Set before the call, so a hook that toggles its node from inside Awake does not run
            // Awake again.
            c.Awoken = true;
            Invoke(c, "Awake", static x => x.Awake());
            if (c.IsDestroyed || !c.Node.ActiveInHierarchy)
                return;
        }
        if (c.Enabled)
            Enable(c);
    }

    static void Enable(Component c)
    {
        if (c.EnabledState)
            return;
        // Set before OnEnable, so a component that disables itself there passes Deactivate's check
        // and leaves the rolls. It is still queued below, but RunPendingStarts skips it and clears
        // StartQueued, so a later enabling queues it again.
        c.EnabledState = true;
        all.Add(c);
        var (update, late) = Overrides(c.GetType());
        if (update) updating.Add(c);
        if (late) lateUpdating.Add(c);
        Invoke(c, "OnEnable", static x => x.OnEnable());
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            pendingStart.Add(c);
        }
    }

    static void Deactivate(Component c)
    {
        if (!c.EnabledState)
            return;
        c.EnabledState = false;
        all.Remove(c);
        updating.Remove(c);
        lateUpdating.Remove(c);
        SequenceRunner.StopAll(c);
        Invoke(c, "OnDisable", static x => x.OnDisable());
    }

    internal static void RunPendingStarts()
    {
        // Starts queued by other Starts run next frame, as components created during Update do.
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBatch)
        {
            // Cleared even for a component that is then skipped; otherwise Enable would take it as
            // still queued and its Start would never run.
            c.StartQueued = false;
            if (c.Started || !c.EnabledState || c.IsDestroyed)
                continue;
            // Set before the call, so a Start that throws is not tried again when the component is
            // re-enabled.
            c.Started = true;
            Invoke(c, "Start", static x => x.Start());
        }
        startBatch.Clear();
    }

    internal static void RunUpdates() => RunEach(updating, "Update", static x => x.Update());

    internal static void RunLateUpdates() => RunEach(lateUpdating, "LateUpdate", static x => x.LateUpdate());

    static void RunEach(ComponentRoll roll, string hook, Action<Component> call)
    {
        // A snapshot: components enabled during this pass start next frame, disabled ones are skipped.
        frameBuffer.Clear();
        roll.CopyTo(frameBuffer);
        foreach (var c in frameBuffer)
            if (c.Started && c.EnabledState)
                Invoke(c, hook, call);
        frameBuffer.Clear();
    }

    internal static void BroadcastApplicationPause(bool paused)
    {
        frameBuffer.Clear();
        all.CopyTo(frameBuffer);
        foreach (var c in frameBuffer)
        {
            try { c.OnApplicationPause(paused); }
            catch (Exception e) { Log.Error($"OnApplicationPause failed on '{c.Name}' ({c.GetType().Name}): {e}"); }
        }
        frameBuffer.Clear();
    }

    internal static void QueueDestroy(Node node) => destroyNodes.Add(node);

    internal static void QueueDestroy(Component c)
    {
        if (c.DestroyQueued)
            return;
        c.DestroyQueued = true;
        Deactivate(c);
        destroyComponents.Add(c);
    }

    /// <summary>End of frame: OnDestroy for everything destroyed this frame, children before parents.</summary>
    internal static void ApplyDestroys()
    {
        // OnDestroy may destroy more; keep going until nothing is left.
        while (destroyNodes.Count > 0 || destroyComponents.Count > 0)
        {
            // Walked by index with Count read afresh, as OnDestroy may queue more during the loop,
            // which a foreach would not allow.
            for (int i = 0; i < destroyComponents.Count; i++)
            {
                var c = destroyComponents[i];
                ApplyDestroy(c);
                c.Node.RemoveComponent(c);
            }
            destroyComponents.Clear();
            for (int i = 0; i < destroyNodes.Count; i++)
                destroyNodes[i].ApplyDestroy();
            destroyNodes.Clear();
        }
    }

    /// <summary>Destroys a subtree at once (scene unload), without waiting for the end of the frame.</summary>
    internal static void DestroyImmediate(Node node)
    {
        node.Destroy();
        // Destroy has queued the node for the end of the frame; the teardown happens here instead,
        // so the entry is taken out.
        destroyNodes.Remove(node);
        node.ApplyDestroy();
    }

    internal static void ApplyDestroy(Component c)
    {
        // A component can be queued by itself and also sit on a destroyed node; the second visit
        // stops here, so OnDestroy runs once.
        if (c.IsDestroyed)
            return;
        Deactivate(c);
        c.IsDestroyed = true;
        // Deactivate returns early for a component that is already disabled, so sequences started
        // since then are stopped here.
        SequenceRunner.StopAll(c);
        if (c.Awoken)
            Invoke(c, "OnDestroy", static x => x.OnDestroy());
    }

    static void Invoke(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            // One broken behaviour must not stop the frame loop: log it and switch it off.
            Log.Error($"{hook} failed on '{c.Name}' ({c.GetType().Name}), component disabled: {e}");
            // An update hook would otherwise fail again every frame, and a failed Start would let
            // updates run on a half-prepared component.
            if (hook is "Update" or "LateUpdate" or "Start")
                c.Enabled = false;
        }
    }

    internal const DynamicallyAccessedMemberTypes Hooks =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    static (bool, bool) Overrides([DynamicallyAccessedMembers(Hooks)] Type type)
    {
        if (overrides.TryGetValue(type, out var known))
            return known;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        // GetMethod finds the most derived version, so the declaring type is Component only when
        // no class below it overrides the hook. A class that overrides just Update gives (true,
        // false) and joins updating but not lateUpdating.
        bool update = type.GetMethod(nameof(Component.Update), flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
        bool late = type.GetMethod(nameof(Component.LateUpdate), flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
        overrides[type] = (update, late);
        return (update, late);
    }

    /// <summary>
    /// Drops queued work without calling hooks. The overrides cache stays, as its answers depend on
    /// the type alone.
    /// </summary>
    internal static void Reset()
    {
        updating.Clear();
        lateUpdating.Clear();
        pendingStart.Clear();
        destroyNodes.Clear();
        destroyComponents.Clear();
        all.Clear();
    }
}
