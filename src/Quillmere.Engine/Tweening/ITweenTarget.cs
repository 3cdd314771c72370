namespace Quillmere.Engine.Tweening;

/// <summary>
/// A tween target that can be destroyed (a node). Its tweens stop on the first update after it dies,
/// so no setter ever writes into a destroyed object.
/// </summary>
public interface ITweenTarget
{
    bool IsTweenTargetAlive { get; }
}
