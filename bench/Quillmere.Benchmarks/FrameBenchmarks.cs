/*
 * Measures the cost of one host step over a scene that is built once. BuildScreen fills the scene
 * and steps it before measuring starts, Frame then steps that same host on every invocation, and
 * Close disposes it. Scene state carries over from one invocation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Tweening;

namespace Quillmere.Benchmarks;

/// <summary>One whole headless frame: 2,000 sprites under a camera, 500 of them tweening, input, update and drawing.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    const int SpriteCount = 2000;
    const int TweenCount = 500;

    static readonly Func<Node, Vector3> GetPosition = static n => n.LocalPosition;
    static readonly Action<Node, Vector3> SetPosition = static (n, p) => n.LocalPosition = p;

    HeadlessHost host = null!;

    [GlobalSetup]
    public void BuildScreen()
    {
        host = new HeadlessHost();
        new Node("Camera").AddComponent<Camera>();
        var board = new Node("Board");
        for (int i = 0; i < SpriteCount; i++)
        {
            // Fifty pieces to a row, with i / 50 an integer division: piece 0 sits at (-2.5, -4),
            // piece 51 at (-2.4, -3.8) and piece 1999 at (2.4, 3.8).
            var piece = new Node("Piece", board) { LocalPosition = new Vector3(i % 50 * 0.1f - 2.5f, i / 50 * 0.2f - 4f, 0) };
            var sprite = piece.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(0.08f, 0.08f);
            sprite.SortingOrder = i % 3;
            if (i < TweenCount)
                Tweens.To(piece, GetPosition, SetPosition, piece.LocalPosition + new Vector3(0, 0.5f, 0), 0.8f)
                    .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        // Buffers grow to their steady size in the first frames.
        host.Step(10);
    }

    [GlobalCleanup]
    public void Close() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
