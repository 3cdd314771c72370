using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Tweening;

namespace Quillmere.Game.Board;

/// <summary>
/// The burst over a tube that was just completed: a flash of light that grows, fades and goes, with
/// sparkles rising from the tube's bottom.
/// </summary>
public static class CompletedTubeEffect
{
    const float Seconds = 0.7f;
    static readonly Color Sparkle = Color.FromHex("#FFF3C4");

    public static Node Create()
    {
        float ppu = TubeMetrics.Current.PixelsPerUnit;
        var root = new Node("CompletedEffect");
        var flash = new Node("Burst", root) { LocalPosition = new Vector3(0, 2.6f, 0), LocalScale = new Vector3(0.6f, 0.6f, 1) };
        var burst = flash.AddComponent<SpriteRenderer>();
        burst.Sprite = ArtLoader.Sprite(ArtCatalog.UiSprite("burst"), ppu);
        burst.SortingOrder = 20;
        // With reduced motion the light only fades where it is.
        if (!Motion.Reduced)
            Tweens.To(flash, static n => n.LocalScale, static (n, v) => n.LocalScale = v, new Vector3(2.4f, 2.4f, 1), Seconds)
                .SetEase(Ease.OutCubic).SetTarget(root);
        BoardPiece.Fade(burst, 0f, Seconds).SetEase(Ease.InQuart).SetTarget(root).OnComplete(root.Destroy);
        AddSparkles(root);
        return root;
    }

    // They live no longer than the flash, which takes the whole effect away.
    static void AddSparkles(Node root)
    {
        var sparkles = root.AddComponent<ParticleBurst>();
        sparkles.Color = Sparkle;
        sparkles.EndColor = Sparkle with { A = 0f };
        sparkles.Count = 28;
        sparkles.MinSpeed = 1.5f;
        sparkles.MaxSpeed = 3.5f;
        sparkles.Gravity = new Vector2(0f, 2.5f);
        sparkles.Lifetime = Seconds * 0.9f;
        sparkles.StartSize = 0.18f;
        root.AddComponent(new EffectPlayer { PlayOnEnable = true }).Add(new Burst(sparkles));
    }
}
