/*
 * Checks the order in which the engine calls component hooks, and when nodes, screens and failing
 * components leave play, by running frames on a headless host. Recorder writes its tag and hook
 * name into one shared static list, which the constructor empties before a test. A test then
 * builds nodes, advances frames with host.Step and compares the list, often clearing it midway so
 * that only the hooks after that point count. Disposing the host ends the test.
 */
using System.Collections;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;

namespace Quillmere.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Static so that the nested Recorder, which holds no reference to the test instance, can write
    /// to it. It outlives a single test, hence the clearing in the constructor.
    /// </summary>
    static readonly List<string> calls = [];

    public LifecycleTests() => calls.Clear();
    public void Dispose() => host.Dispose();

    sealed class Recorder : Component
    {
        public string Tag = "";
        protected internal override void Awake() => calls.Add($"{Tag}.Awake");
        protected internal override void OnEnable() => calls.Add($"{Tag}.OnEnable");
        protected internal override void Start() => calls.Add($"{Tag}.Start");
        protected internal override void Update() => calls.Add($"{Tag}.Update");
        protected internal override void LateUpdate() => calls.Add($"{Tag}.LateUpdate");
        protected internal override void OnDisable() => calls.Add($"{Tag}.OnDisable");
        protected internal override void OnDestroy() => calls.Add($"{Tag}.OnDestroy");
    }

    static Recorder Add(Node node, string tag)
    {
        // The tag is set before the component is attached, because on an active node Awake and
        // OnEnable run inside AddComponent and already record it.
        var r = new Recorder { Tag = tag };
        return node.AddComponent(r);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(1000)] // enough hidden at once for the roll to close its holes while they are made
    public void HidingAndShowingComponentsKeepsTheRestUpdatingInTheOrderTheyWereShown(int count)
    {
        var root = new Node("root");
        var nodes = Enumerable.Range(0, count).Select(i =>
        {
            var node = new Node($"n{i}", root);
            Add(node, $"n{i}");
            return node;
        }).ToList();
        // A first frame gets every Start and first Update done, so the hiding below acts on
        // components that are already updating.
        host.Step();
        // Every other one hidden, then the first of them shown again: it updates last from now on.
        for (int i = 0; i < count; i += 2)
            nodes[i].SetActive(false);
        nodes[0].SetActive(true);
        calls.Clear();

        host.Step();

        // With a count of 10, nodes 0, 2, 4, 6 and 8 are hidden and 0 returns, so the order is n1,
        // n3, n5, n7, n9, n0. The dot in the ".Update" filter keeps LateUpdate entries out.
        var expected = Enumerable.Range(0, count).Where(i => i % 2 == 1).Append(0).Select(i => $"n{i}.Update");
        Assert.Equal(expected, calls.Where(c => c.EndsWith(".Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void HooksRunInFrameOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var node = new Node("a");
        Add(node, "a");
        // Awake and OnEnable have run before any frame; Start waits for the first step.
        Assert.Equal(["a.Awake", "a.OnEnable"], calls);

        host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], calls);

        calls.Clear();
        node.Destroy();
        // Destroy disables the component at once, but the node stays among the scene's roots until
        // the next step ends.
        Assert.Equal(["a.OnDisable"], calls);
        Assert.Contains(node, SceneManager.ActiveScene.RootNodes);
        host.Step();
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], calls);
        Assert.DoesNotContain(node, SceneManager.ActiveScene.RootNodes);
    }

    [Fact]
    public void ShutdownTakesDownTheScreenAndKeptNodesBeforeQuitting()
    {
        Add(new Node("screen"), "screen");
        var kept = new Node("kept");
        Add(kept, "kept");
        SceneManager.DontDestroyOnLoad(kept);
        host.Step();
        calls.Clear();
        // Quitting goes into the same list as the hooks, so the comparison also proves it comes
        // after both nodes are destroyed.
        EngineLoop.Quitting += () => calls.Add("Quitting");

        EngineLoop.Shutdown();

        Assert.Equal(["screen.OnDisable", "screen.OnDestroy", "kept.OnDisable", "kept.OnDestroy", "Quitting"], calls);
        Assert.Empty(SceneManager.ActiveScene.RootNodes);
    }

    [Fact]
    public void AComponentOnAnInactiveNodeAwakesOnFirstActivation()
    {
        var parent = new Node("parent");
        // Only the parent is switched off; the child is inactive through it, and that alone holds
        // back Awake.
        parent.SetActive(false);
        var child = new Node("child", parent);
        Add(child, "c");
        host.Step();
        Assert.Empty(calls);

        parent.SetActive(true);
        host.Step();
        parent.SetActive(false);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable"], calls);
    }

    sealed class Thrower : Component
    {
        public int Updates;
        protected internal override void Update()
        {
            // Counted before the throw, so a total of 1 after three frames shows the failing
            // update was not called again.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void AFailingUpdateIsLoggedWithTheNodeNameAndSwitchedOffWhileOthersRun()
    {
        var logged = new List<string>();
        void Listen(LogLevel level, string line) => logged.Add(line);
        Log.LineWritten += Listen;
        // Keeps the expected error off the console; the finally block restores this static setting
        // and removes the listener even when an assertion fails.
        Log.WriteToConsole = false;
        try
        {
            var thrower = new Node("broken").AddComponent<Thrower>();
            Add(new Node("fine"), "f");
            host.Step(3);
            Assert.Equal(1, thrower.Updates);
            Assert.False(thrower.Enabled);
            Assert.Equal(3, calls.Count(c => c == "f.Update"));
            Assert.Contains(logged, l => l.Contains("'broken'") && l.Contains("boom"));
        }
        finally
        {
            Log.LineWritten -= Listen;
            Log.WriteToConsole = true;
        }
    }

    [Fact]
    public void ALoadedScreenReplacesTheOldNodesButKeepsThoseMarkedToSurvive()
    {
        var loaded = new List<string>();
        SceneManager.Register("one", _ => Add(new Node("inOne"), "one"));
        SceneManager.Register("two", scene => _ = new Node("inTwo"));
        SceneManager.SceneLoaded += s => loaded.Add(s.Name);
        // Outside a frame a load takes effect immediately, so "kept" is created in screen "one"
        // and has to survive the load of "two" without any step.
        SceneManager.LoadScene("one");
        var kept = new Node("kept");
        SceneManager.DontDestroyOnLoad(kept);

        SceneManager.LoadScene("two");

        Assert.Equal(["one", "two"], loaded);
        Assert.Equal("two", SceneManager.ActiveScene.Name);
        Assert.Equal(["inTwo"], SceneManager.ActiveScene.RootNodes.Select(n => n.Name));
        Assert.True(kept.IsAlive);
        Assert.Contains("one.OnDestroy", calls);
    }

    [Fact]
    public void ALoadAskedForDuringAFrameHappensAtItsEnd()
    {
        SceneManager.Register("next", scene => _ = new Node("next"));
        var asker = new Node("asker").AddComponent<LoadOnUpdate>();
        host.Step();
        Assert.Equal("untitled", asker.SceneDuringUpdate);
        Assert.Equal("next", SceneManager.ActiveScene.Name);
    }

    sealed class LoadOnUpdate : Component
    {
        public string? SceneDuringUpdate;
        protected internal override void Update()
        {
            SceneManager.LoadScene("next");
            // Read straight after the request, this still gives the old screen's name, as the
            // change waits for the end of the frame.
            SceneDuringUpdate = SceneManager.ActiveScene.Name;
        }
    }

    [Fact]
    public void FindsIncludeInactiveOnlyWhenAsked()
    {
        var root = new Node("root");
        var hidden = new Node("hidden", root);
        hidden.SetActive(false);
        Add(hidden, "h");
        // The root is active and only its child is hidden, so the plain search must skip the
        // child's Recorder.
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.NotNull(root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Single(SceneManager.FindObjectsOfType<Recorder>(includeInactive: true));
        Assert.Empty(SceneManager.FindObjectsOfType<Recorder>());
        Assert.Same(root, hidden.Parent);
    }
}
