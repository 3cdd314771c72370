/*
 * Runs an endless yoyo tween on its node's scale, from the current scale to one wider and flatter
 * and back, from Start until the component is destroyed.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;

namespace Quillmere.Shell;

/// <summary>A gentle squash and stretch, forever, ended with its screen.</summary>
public sealed class Bobbing : Component
{
    static readonly Func<Node, Vector3> GetScale = static n => n.LocalScale;
    static readonly Action<Node, Vector3> SetScale = static (n, s) => n.LocalScale = s;

    public float delay;

    protected override void Start() =>
        Tweens.To(Node, GetScale, SetScale, new Vector3(1.1f, 0.92f, 1f), 0.6f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(delay).SetTarget(this);

    /// <summary>
    /// A tween with -1 loops does not end by itself; SetTarget(this) is what lets this call find
    /// it.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);
}
