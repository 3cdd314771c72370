namespace Quillmere.Engine.Core;

/// <summary>
/// Screens registered by name. Loading one destroys the current screen's nodes (except those kept across
/// loads), builds the new screen and raises <see cref="SceneLoaded"/>.
/// </summary>
public static class SceneManager
{
    const string PersistentSceneName = "DontDestroyOnLoad";

    static readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    static Scene active = new("untitled");
    static readonly Scene persistent = new(PersistentSceneName);
    static string? pendingLoad;

    /// <summary>Raised after a screen was built.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static Scene ActiveScene => active;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static IEnumerable<string> RegisteredScenes => builders.Keys;

    /// <summary>Registers the builder that lays out a screen's nodes.</summary>
    public static void Register(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>
    /// Opens a screen. Inside a frame the change is applied at the end of that frame, so the caller's frame
    /// finishes on the old screen; outside a frame (start-up, tests) it is applied at once.
    /// </summary>
    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No screen is registered as '{name}'", nameof(name));
        if (EngineLoop.InFrame)
            pendingLoad = name;
        else
            Load(name);
    }

    /// <summary>The name of a screen asked for this frame and not yet opened, if any.</summary>
    public static string? PendingScene => pendingLoad;

    internal static void ApplyPendingLoad()
    {
        if (pendingLoad is not { } name)
            return;
        pendingLoad = null;
        Load(name);
    }

    static void Load(string name)
    {
        TakeDown(active);
        FrameProfile.Ended(FrameStep.Destroys);
        active = new Scene(name);
        builders[name](active);
        SceneLoaded?.Invoke(active);
        FrameProfile.Ended(FrameStep.ScreenBuild);
    }

    /// <summary>Destroys the open screen and every node kept across loads, so each component hears OnDestroy.</summary>
    internal static void UnloadAll()
    {
        TakeDown(active);
        TakeDown(persistent);
    }

    static void TakeDown(Scene scene)
    {
        for (int i = scene.roots.Count - 1; i >= 0; i--)
            if (i < scene.roots.Count)
                ComponentLifecycle.DestroyImmediate(scene.roots[i]);
        scene.roots.Clear();
    }

    /// <summary>Keeps a root node (and its subtree) alive across screen loads.</summary>
    public static void DontDestroyOnLoad(Node node)
    {
        if (node.Parent != null)
            throw new InvalidOperationException($"Only root nodes can survive screen loads; '{node.Name}' has a parent");
        if (node.Scene == persistent)
            return;
        node.Scene?.roots.Remove(node);
        persistent.roots.Add(node);
        node.SetSceneRecursive(persistent);
    }

    /// <summary>Every component of type T on the open screen and the kept nodes.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in Scenes())
            foreach (var root in scene.roots)
                root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes())
            foreach (var root in scene.roots)
                if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                    return found;
        return null;
    }

    /// <summary>The open screen's roots then the kept roots, in tree order (the drawing order of equal sorting).</summary>
    public static void CollectRoots(List<Node> results)
    {
        results.AddRange(active.roots);
        results.AddRange(persistent.roots);
    }

    static IEnumerable<Scene> Scenes()
    {
        yield return active;
        yield return persistent;
    }

    internal static void AddRoot(Node node)
    {
        active.roots.Add(node);
        node.SetSceneRecursive(active);
    }

    internal static void RemoveRoot(Node node) => node.Scene?.roots.Remove(node);

    internal static int RootIndex(Node node) => node.Scene?.roots.IndexOf(node) ?? -1;

    /// <summary>Destroys every node and forgets the registered screens (a fresh engine for tests).</summary>
    internal static void Reset()
    {
        foreach (var scene in new[] { active, persistent })
        {
            for (int i = scene.roots.Count - 1; i >= 0; i--)
                if (i < scene.roots.Count)
                    ComponentLifecycle.DestroyImmediate(scene.roots[i]);
            scene.roots.Clear();
        }
        builders.Clear();
        pendingLoad = null;
        active = new Scene("untitled");
        SceneLoaded = null;
    }
}
