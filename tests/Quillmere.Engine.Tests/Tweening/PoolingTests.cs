/*
 * Guards the promise that animations cost no garbage once the pools are filled. The same load is
 * played twice over the same probes, and the bytes allocated by this thread are measured around
 * the second round only.
 */
using System.Numerics;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Tweening;

public class PoolingTests : TweenTestBase
{
    /// <summary>
    /// Static, so passing the points to Tweens.Path creates no array inside the measured round. The
    /// accessors on Probe are static delegates for the same reason.
    /// </summary>
    static readonly Vector3[] Segments = [new(1f, 1f, 0f), new(0f, 1f, 0f), new(1f, 0.5f, 0f), new(2f, 0f, 0f), new(1.5f, 1f, 0f), new(2f, 0.5f, 0f)];

    [Fact]
    public void AWarmGameAllocatesNothingPerAnimation()
    {
        var probes = Enumerable.Range(0, 1000).Select(_ => new Probe()).ToArray();
        PlayAll(probes);  // warm-up: fills the pools and the registry's list

        // A per-thread counter, so allocations on other threads don't disturb the exact zero
        // expected below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayAll(probes);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    // Each probe gets a fade, a flight-like sequence of moves, a jump or a path, killed by target midway
    // for a tenth of them, and everything runs to its end.
    static void PlayAll(Probe[] probes)
    {
        for (int i = 0; i < probes.Length; i++)
        {
            var probe = probes[i];
            probe.Position = Vector3.Zero;
            Tweens.To(probe, Probe.GetValue, Probe.SetValue, 1f, 0.5f).SetEase(Ease.OutBounce).SetDelay(0.1f);
            switch (i % 3)
            {
                case 0:
                    Tweens.Sequence()
                        .Append(Tweens.To(probe, Probe.GetPosition, Probe.SetPosition, Vector3.UnitY, 0.2f))
                        .Append(Tweens.To(probe, Probe.GetPosition, Probe.SetPosition, Vector3.One, 0.2f))
                        .AppendInterval(0.1f)
                        .AsTween().SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
                    break;
                case 1:
                    Tweens.Jump(probe, Probe.GetPosition, Probe.SetPosition, Vector3.UnitX, 0.1f, 1, 0.3f);
                    break;
                default:
                    Tweens.Path(probe, Probe.GetPosition, Probe.SetPosition, Segments, 0.6f).SetEase(Ease.InOutSine);
                    break;
            }
        }
        // 90 frames make 1.5 s, enough for the longest animation: the sequence takes 0.5 s per
        // loop, twice.
        for (int frame = 0; frame < 90; frame++)
        {
            // About 0.17 s in, the fades are past their 0.1 s delay and the moves are under way,
            // so killing returns half-played tweens to the pools.
            if (frame == 10)
            {
                for (int i = 0; i < probes.Length; i += 10)
                    Tweens.Kill(probes[i]);
            }
            Tweens.Update(1f / 60f, 1f / 60f);
        }
    }
}
