using BenchmarkDotNet.Attributes;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;

namespace Quillmere.Benchmarks;

/// <summary>
/// A large screen built, half hidden, shown again and torn down, as a month page of the calendar does with its
/// day cells: the frame loop's rolls of live components meet every component several times over.
/// </summary>
[MemoryDiagnoser]
public class ComponentTreeBenchmarks
{
    sealed class Ticking : Component
    {
        public int Ticks;
        protected internal override void Update() => Ticks++;
    }

    sealed class Quiet : Component;

    HeadlessHost host = null!;

    [Params(1000, 10000)]
    public int Cells { get; set; }

    [GlobalSetup]
    public void Open()
    {
        Log.WriteToConsole = false;
        host = new HeadlessHost();
    }

    [GlobalCleanup]
    public void Close() => host.Dispose();

    [Benchmark]
    public void BuildHideShowAndTearDown()
    {
        var root = new Node("Screen");
        var states = new Node[Cells];
        for (int i = 0; i < Cells; i++)
        {
            var cell = new Node("Cell", root);
            cell.AddComponent<Ticking>();
            states[i] = new Node("State", cell);
            states[i].AddComponent<Quiet>();
        }
        foreach (var state in states)
            state.SetActive(false);
        host.Step();
        foreach (var state in states)
            state.SetActive(true);
        host.Step();
        root.Destroy();
        host.Step();
    }
}
