using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quillmere.Engine.Sequences;

namespace Quillmere.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The frame loop calls Awake when it is created on an active node
/// (or on first activation), OnEnable when it becomes active, Start once before its first Update, then Update
/// and LateUpdate each frame, OnDisable when it goes inactive and OnDestroy at the end of the frame it is destroyed.
/// </summary>
// The frame loop looks up which hooks a component overrides; their methods stay in a compiled-ahead game.
[DynamicallyAccessedMembers(ComponentLifecycle.Hooks)]
public abstract class Component
{
    bool enabled = true;

    /// <summary>The node this component lives on; set before Awake.</summary>
    public Node Node { get; private set; } = null!;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledState;
    internal bool DestroyQueued;
    // Where this component sits in the frame loop's rolls, -1 outside them.
    internal int LiveSlot = -1, UpdatingSlot = -1, LateUpdatingSlot = -1;

    public bool IsDestroyed { get; internal set; }

    public string Name => Node?.Name ?? GetType().Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            ComponentLifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>True while enabled on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnabledState;

    internal void Attach(Node node) => Node = node;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The window was minimised or lost focus (true), or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Destroys just this component at the end of the frame.</summary>
    public void Destroy() => ComponentLifecycle.QueueDestroy(this);

    // ---- Timed sequences -------------------------------------------------------------------------

    /// <summary>Runs an iterator as a timed sequence owned by this component; it stops when the component goes.</summary>
    public Sequence StartSequence(IEnumerator routine) => SequenceRunner.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => SequenceRunner.StopAll(this);

    // ---- Shortcuts -------------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => Node.GetComponentInParent<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on '{Name}'";
}
