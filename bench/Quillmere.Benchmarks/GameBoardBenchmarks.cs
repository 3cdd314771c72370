using BenchmarkDotNet.Attributes;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Persistence;

namespace Quillmere.Benchmarks;

/// <summary>
/// The game board on a headless screen with the last classic level (14 tubes): a move made by two taps through
/// the tube views and the controller, an idle frame, and a frame with a move in flight.
/// </summary>
[MemoryDiagnoser]
public class GameBoardBenchmarks
{
    HeadlessHost host = null!;
    GameBoard board = null!;
    int emptyA, emptyB;
    bool forward;

    void Build(float pieceSpeed)
    {
        host = new HeadlessHost();
        Persistence.Persistence.Init(new PrefsPersistence(new Engine.Storage.PreferenceStore(Path.Combine(Path.GetTempPath(), $"quillmere-bench-{Environment.ProcessId}.json"))));
        var camera = new Node("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 8;
        board = new Node("Board").AddComponent<GameBoard>();
        board.gameCamera = camera;
        board.pieceSpeed = pieceSpeed;
        board.BuildLevel(ClassicCatalogue.Levels.GetLevel(ClassicCatalogue.Count - 1, 0)!, null, 999, 0);
        host.AdvanceSeconds(3);
        var empties = Enumerable.Range(0, board.Boxes.Count).Where(i => board.GetBox(i).IsEmpty).ToArray();
        emptyA = empties[0];
        emptyB = empties[1];
        // One run into an empty tube, so it can go back and forth between the two empty ones.
        int full = Enumerable.Range(0, board.Boxes.Count).First(i => !board.GetBox(i).IsEmpty);
        board.GetGameBox(full).Tap();
        board.GetGameBox(emptyA).Tap();
        host.AdvanceSeconds(3);
        forward = true;
    }

    [GlobalSetup(Targets = [nameof(TapThatMoves), nameof(IdleFrame)])]
    public void BuildBoard() => Build(0.1f);

    // The pieces take minutes to land, so every measured frame has a move in flight.
    [GlobalSetup(Target = nameof(FrameWithMoveInFlight))]
    public void BuildBoardWithSlowFlight()
    {
        Build(30f);
        board.GetGameBox(emptyA).Tap();
        board.GetGameBox(emptyB).Tap();
        host.Step(10);
    }

    [GlobalCleanup]
    public void Close() => host.Dispose();

    /// <summary>Select and move: the run flies between the two spare tubes, alternately.</summary>
    [Benchmark]
    public void TapThatMoves()
    {
        int from = forward ? emptyA : emptyB, to = forward ? emptyB : emptyA;
        board.GetGameBox(from).Tap();
        board.GetGameBox(to).Tap();
        forward = !forward;
    }

    [Benchmark]
    public void IdleFrame() => host.Step();

    [Benchmark]
    public void FrameWithMoveInFlight() => host.Step();
}
