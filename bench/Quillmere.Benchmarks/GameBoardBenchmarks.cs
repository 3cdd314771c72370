using BenchmarkDotNet.Attributes;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Tweening;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Persistence;

namespace Quillmere.Benchmarks;

/// <summary>
/// The game board on a headless screen with the last classic level (14 tubes): a move made by two taps through
/// the tube views and the controller with the frame that starts its flight, an idle frame, and a frame with a
/// move in flight.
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

    [GlobalSetup(Targets = [nameof(IdleFrame), nameof(FrameWithMoveInFlight)])]
    public void BuildBoard() => Build(0.1f);

    // Each iteration starts from a fresh board, so its history holds only that iteration's moves.
    [IterationSetup(Target = nameof(TapThatMoves))]
    public void BuildFreshBoard()
    {
        host?.Dispose();
        Build(0.1f);
    }

    [GlobalCleanup]
    public void Close() => host.Dispose();

    /// <summary>Select and move, and the frame that sets the run flying between the two spare tubes, alternately.</summary>
    [Benchmark]
    [InvocationCount(64)]
    public void TapThatMoves()
    {
        Move();
        host.Step();
    }

    [Benchmark]
    public void IdleFrame() => host.Step();

    /// <summary>A frame while a run flies; when it has landed, the next move starts (its taps are in that one frame).</summary>
    [Benchmark]
    public void FrameWithMoveInFlight()
    {
        host.Step();
        if (Tweens.FiniteAdvanced == 0)
            Move();
    }

    void Move()
    {
        int from = forward ? emptyA : emptyB, to = forward ? emptyB : emptyA;
        board.GetGameBox(from).Tap();
        board.GetGameBox(to).Tap();
        forward = !forward;
    }
}
