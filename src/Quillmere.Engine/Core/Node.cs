/*
 * Forms the tree that a screen is made of, with each parentless node held by SceneManager as a
 * root. World transforms and activity are not stored but worked out on demand by walking up the
 * parents. Whatever may change a node's activity compares ActiveInHierarchy before and after, and
 * passes a real change down the subtree to ComponentLifecycle, which calls the component hooks.
 * Destruction has two steps: Destroy marks and deactivates the subtree at once and queues its top
 * node, and ApplyDestroy later runs OnDestroy and takes the links apart.
 */
using System.Numerics;

namespace Quillmere.Engine.Core;

/// <summary>
/// An object of a screen: a 2D transform (position, rotation about the view axis in degrees, scale), a name,
/// a layer, an active flag, children and components.
/// </summary>
public sealed class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    /// <summary>
    /// Null for a root, and again once ApplyDestroy has detached the node.
    /// </summary>
    Node? parent;
    bool activeSelf = true;
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    /// <summary>
    /// Set when the teardown itself begins, unlike IsDestroyed, which is set when it is asked for.
    /// It stops a second teardown and tells children not to remove themselves from this node's
    /// list.
    /// </summary>
    bool destroyApplied;

    public Node(string name = "Node", Node? parent = null)
    {
        Name = name;
        if (parent != null)
            SetParent(parent);
        else
            SceneManager.AddRoot(this);
    }

    public string Name { get; set; }
    public int Layer { get; set; }
    public Scene? Scene { get; internal set; }
    public Node? Parent => parent;
    /// <summary>
    /// A view of the live list, not a copy: adding, removing or reordering children while
    /// enumerating it makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>True once destruction was asked for; the node leaves the tree at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>False once destruction was asked for, so tweens and callbacks on this node stop.</summary>
    public bool IsAlive => !IsDestroyed;

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// One inactive or destroyed ancestor makes the whole subtree inactive, while each node's own
    /// flag keeps its value for when the ancestor comes back on.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (parent == null || parent.ActiveInHierarchy);

    /// <summary>Raised after the transform changed, so cached layouts know to refresh.</summary>
    public int TransformVersion { get; private set; }

    // ---- Transform -------------------------------------------------------------------------------

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; TransformVersion++; } }
    /// <summary>
    /// Each assignment raises TransformVersion, even when the value is the same. Descendants keep
    /// their version although their world transform moves too.
    /// </summary>
    public float LocalRotation { get => localRotation; set { localRotation = value; TransformVersion++; } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; TransformVersion++; } }

    /// <summary>The node's transform from local to world space (2D affine, z carried as depth).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            // Vectors multiply from the left, so scale applies first, then rotation, then
            // translation. With scale 2, rotation 90 and position (10, 0), the point (1, 0)
            // becomes (2, 0), then (0, 2), then (10, 2).
            var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                        * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            // The parent's matrix stands on the right because it applies after the local one.
            // Nothing is cached, so each read costs a walk to the root.
            return parent == null ? local : local * parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (parent == null)
                return localPosition;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), parent.LocalToWorld);
            // Depth takes no part in the 2D matrix: it is the plain sum of the local z values up
            // the chain, untouched by scale.
            return new Vector3(p, parent.Position.Z + localPosition.Z);
        }
        set
        {
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            // Turns the world point back into the parent's space. Under an unrotated, unscaled
            // parent at (100, 50, 2), setting (130, 60, 5) stores (30, 10, 3).
            Matrix3x2.Invert(parent.LocalToWorld, out var toLocal);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), toLocal);
            LocalPosition = new Vector3(p, value.Z - parent.Position.Z);
        }
    }

    public float Rotation
    {
        // Angles add up along the chain and are not wrapped to a full turn. Under a parent at 30
        // degrees, setting 45 stores 15.
        get => parent == null ? localRotation : parent.Rotation + localRotation;
        set => LocalRotation = parent == null ? value : value - parent.Rotation;
    }

    /// <summary>
    /// A product per axis that leaves rotation out, so it cannot express the skew of a rotated
    /// child under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var toLocal);
        return Vector2.Transform(world, toLocal);
    }

    // ---- Hierarchy -------------------------------------------------------------------------------

    public void SetParent(Node? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent)
            return;
        // Starts at the new parent itself, so a node cannot become its own child either. It runs
        // before anything changes, so a refused move leaves the tree as it was.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'");

        // Activity and world placement depend on the parent, so they must be read before the link
        // changes.
        bool wasActive = ActiveInHierarchy;
        Vector3 world = Position;
        float worldRotation = Rotation;

        if (parent != null)
            parent.children.Remove(this);
        else
            SceneManager.RemoveRoot(this);

        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else
            SceneManager.AddRoot(this);

        // Restores position and rotation, but not scale. A node at local (5, 0) that moves from a
        // parent at (10, 0) to one at (100, 0) gets local (-85, 0) and stays at world 15; without
        // the flag it keeps (5, 0) and lands at 105.
        if (worldPositionStays)
        {
            Position = world;
            Rotation = worldRotation;
        }
        TransformVersion++;
        // Comes last, so the hooks it triggers see the new parent, scene and placement.
        ApplyActivationChange(wasActive);
    }

    public int SiblingIndex => parent?.children.IndexOf(this) ?? SceneManager.RootIndex(this);

    public void SetSiblingIndex(int index)
    {
        // The order of roots is not held here, so the call does nothing for a root.
        var list = parent?.children;
        if (list == null)
            return;
        list.Remove(this);
        // The index counts positions after the removal. Moving A to 2 in A, B, C leaves B, C and
        // inserts at 2, giving B, C, A. The clamp also turns int.MaxValue into the end of the
        // list.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Looks at direct children only and returns the first with that name, including inactive ones
    /// and those waiting to be destroyed.
    /// </summary>
    public Node? FindChild(string name)
    {
        foreach (var child in children)
            if (child.Name == name)
                return child;
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names, like "TopBar/Moves".</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current?.FindChild(part);
            if (current == null)
                return null;
        }
        return current;
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.SetSceneRecursive(scene);
    }

    // ---- Activation ------------------------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        // Under an inactive ancestor both readings are false, so only the flag changes and no hook
        // runs.
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        ApplyActivationChange(wasActive);
    }

    void ApplyActivationChange(bool wasActive)
    {
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            PropagateActivation(isActive);
    }

    /// <summary>
    /// Runs this node's components before its children's. The lists are walked by index because a
    /// hook may add to them; a component added that way is visited too, and Enable returns early if
    /// it is already enabled.
    /// </summary>
    void PropagateActivation(bool nowActive)
    {
        // Children whose own flag is off stay inactive either way.
        for (int i = 0; i < components.Count; i++)
            ComponentLifecycle.OnHierarchyActivation(components[i], nowActive);
        for (int i = 0; i < children.Count; i++)
            if (children[i].activeSelf)
                children[i].PropagateActivation(nowActive);
    }

    // ---- Components ------------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null)
            throw new InvalidOperationException($"{typeof(T).Name} is already attached to '{component.Node.Name}'");
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed node '{Name}'");
        // Attach and the list entry come before OnAdded, because Awake may use the node or look up
        // its own component. On an active node Awake has run by the time this returns, while Start
        // waits for RunPendingStarts.
        component.Attach(this);
        components.Add(component);
        ComponentLifecycle.OnAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order of adding, and T may be an interface. A component that
    /// is only queued for destruction is still found until its OnDestroy step.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    /// <summary>
    /// Appends without clearing, which lets GetComponentsInChildren gather a whole subtree in one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed)
                results.Add(match);
    }

    /// <summary>Searches this node and then its descendants depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Nothing below an inactive node can be active, so the search drops the whole subtree
        // here.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in children)
            child.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Searches this node and then its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var n = this; n != null; n = n.parent)
        {
            // Goes on upwards instead of stopping, since an inactive node may still have active
            // ancestors.
            if (!includeInactive && !n.ActiveInHierarchy)
                continue;
            var found = n.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    // ---- Destruction -----------------------------------------------------------------------------

    /// <summary>Asks for this node and its subtree to go at the end of the frame; it goes inactive at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        // Read before marking, because ActiveInHierarchy is false for a destroyed node and the
        // OnDisable calls would be missed.
        bool wasActive = ActiveInHierarchy;
        MarkDestroyed();
        if (wasActive)
            PropagateDeactivationOfDestroyed();
        ComponentLifecycle.QueueDestroy(this);
    }

    /// <summary>
    /// Descendants are marked but not queued: a later Destroy on one returns at once, and the
    /// teardown of this node reaches it.
    /// </summary>
    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    void PropagateDeactivationOfDestroyed()
    {
        foreach (var c in components)
            ComponentLifecycle.OnHierarchyActivation(c, false);
        // A child whose own flag is off was inactive already, so its components have no OnDisable
        // due.
        foreach (var child in children)
            if (child.activeSelf)
                child.PropagateDeactivationOfDestroyed();
    }

    /// <summary>Runs OnDestroy on the subtree (children first) and detaches it from the tree.</summary>
    internal void ApplyDestroy()
    {
        // A child destroyed before its parent in the same frame is queued as well as reached
        // through the parent; whichever comes second ends here.
        if (destroyApplied)
            return;
        destroyApplied = true;
        // Children no longer remove themselves once destroyApplied is set, so the indexes hold
        // during the loop. The parent link is cleared only at the end, so OnDestroy can still look
        // up the tree.
        for (int i = children.Count - 1; i >= 0; i--)
            children[i].ApplyDestroy();
        for (int i = components.Count - 1; i >= 0; i--)
            ComponentLifecycle.ApplyDestroy(components[i]);
        components.Clear();
        // A parent going too clears its children at once; searching its list for each of them would cost the
        // square of a large screen's size.
        if (parent != null)
        {
            if (!parent.destroyApplied)
                parent.children.Remove(this);
        }
        else
            SceneManager.RemoveRoot(this);
        children.Clear();
        parent = null;
        Scene = null;
    }

    public override string ToString() => Name;
}
