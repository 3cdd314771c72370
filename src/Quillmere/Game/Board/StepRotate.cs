using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;

namespace Quillmere.Game.Board;

/// <summary>A ticking spinner: turns its object by a fixed angle after each delay, without end.</summary>
public sealed class StepRotate : Component
{
    public float angle = -22.5f;
    public float delay = 0.1f;

    Tween ticking;
    Action? tick;

    protected override void OnEnable()
    {
        tick ??= Tick;
        ticking.Kill();
        ticking = Tweens.Sequence().AppendInterval(delay).AppendCallback(tick).AsTween().SetLoops(-1).SetTarget(Node);
    }

    protected override void OnDisable() => ticking.Kill();

    protected override void OnDestroy() => ticking.Kill();

    void Tick() => Node.LocalRotation += angle;
}
