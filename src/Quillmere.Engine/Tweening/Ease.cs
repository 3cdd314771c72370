namespace Quillmere.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration (the classic Penner curves).</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InQuart,
    OutQuart,
    OutSine,
    InOutSine,
    OutExpo,
    OutBack,
    OutBounce,
}
