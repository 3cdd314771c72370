using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.Graphics;

namespace Quillmere.Shell;

/// <summary>
/// The authored effects of the board: each builds a node that plays as it appears and removes itself when done.
/// </summary>
public static class ScreenEffects
{
    static readonly Color Sparkle = Color.FromHex("#FFF3C4");

    /// <summary>
    /// A completed tube: sparkles rising from its bottom and a swell of the sparkle cloud. Create it under the tube
    /// view (the completion effect template of the tube views).
    /// </summary>
    public static Node TubeCompleted()
    {
        var node = new Node("Tube Completed");
        var sparkles = node.AddComponent<ParticleBurst>();
        sparkles.Color = Sparkle;
        sparkles.EndColor = Sparkle with { A = 0f };
        sparkles.Count = 28;
        sparkles.MinSpeed = 1.5f;
        sparkles.MaxSpeed = 3.5f;
        sparkles.Gravity = new Vector2(0f, 2.5f);
        sparkles.Lifetime = 0.9f;
        sparkles.StartSize = 0.18f;
        node.AddComponent(new EffectPlayer { PlayOnEnable = true, DestroyWhenDone = true })
            .Add(new Burst(sparkles))
            .Add(new ScalePunch(node) { Duration = 0.4f, Punch = new Vector3(0.25f, 0.25f, 0f), Swings = 3 });
        return node;
    }

    /// <summary>The win: the board swells once and shakes lightly while confetti bursts over it.</summary>
    public static EffectPlayer Win(Node board, ParticleBurst confetti) =>
        board.AddComponent(new EffectPlayer())
            .Add(new ScalePunch(board) { Duration = 0.5f, Punch = new Vector3(0.08f, 0.08f, 0f), Swings = 3 })
            .Add(new Shake(board) { Delay = 0.05f, Duration = 0.35f, Strength = new Vector2(0.06f, 0.04f) })
            .Add(new Burst(confetti) { Delay = 0.1f });
}
