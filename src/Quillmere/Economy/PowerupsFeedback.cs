using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;

namespace Quillmere.Economy;

/// <summary>Nudges the player towards the power-ups after <see cref="waitSeconds"/> without a move, again every period.</summary>
public sealed class PowerupsFeedback : Component
{
    const float PunchScale = 1.15f;
    const float PunchSeconds = 0.18f;

    public float waitSeconds = 20f;
    public float noMovesTime;
    /// <summary>True once the board is solved: no nudges then. Wired with the game screen.</summary>
    public Func<bool>? isResolved;
    /// <summary>The power-up buttons that pulse.</summary>
    public List<Node> buttons = [];

    /// <summary>Raised each time the attention animation plays.</summary>
    public event Action? AttentionPlayed;

    protected override void Awake() => noMovesTime = 0f;

    /// <summary>The board's piece-moved event.</summary>
    public void OnPieceMoved(int from, int to) => noMovesTime = 0f;

    protected override void Update()
    {
        noMovesTime += Time.DeltaTime;
        if (noMovesTime <= waitSeconds)
            return;
        if (isResolved?.Invoke() != true)
            PlayAttention();
        noMovesTime -= waitSeconds;
    }

    void PlayAttention()
    {
        foreach (var button in buttons)
        {
            Tweens.Kill(button);
            Tweens.To(button, node => node.LocalScale, (node, scale) => node.LocalScale = scale,
                    new System.Numerics.Vector3(PunchScale, PunchScale, 1f), PunchSeconds)
                .SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutSine);
        }
        AttentionPlayed?.Invoke();
    }
}
