/*
 * Drives the picture layers and the idle motion of one piece view. Awake finds the layers among
 * the child nodes by name and must run before a piece is lifted or lowered, since it also makes
 * the callbacks that hide them. SelectPiece and UnselectPiece pass the running tween of a layer to
 * FadeIn or FadeOut, which stop it and return its successor to be stored in the same field. The
 * float and sway move the inner node, so they add to whatever the piece's own node is doing.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Tweening;

namespace Quillmere.Game.Board;

/// <summary>
/// One piece on the board: its picture with an outline and a glow shown while lifted, a trail while flying, and
/// an inner part that floats and sways while the piece waits above its tube.
/// </summary>
public sealed class BoardPiece : Component
{
    /// <summary>The sorting order of a piece at rest in a tube.</summary>
    public const int RestingOrder = 5;

    /// <summary>
    /// Filled by Awake and null when no child has the matching name, so each use checks first.
    /// </summary>
    public SpriteRenderer? image;
    /// <summary>The symbol and the high-contrast rim over the picture, each shown while its option asks.</summary>
    public SpriteRenderer? mark;
    public SpriteRenderer? contrast;
    public SpriteRenderer? outline;
    public SpriteRenderer? glow;
    public Trail? trail;
    public FloatingParent? floatingParent;

    /// <summary>
    /// Handles of the newest fades, float and sway, kept so that the next change or KillMotions can
    /// stop them.
    /// </summary>
    Tween glowTween;
    Tween outlineTween;
    Tween floatingTween;
    Tween rotatingTween;
    /// <summary>
    /// Made once in Awake and reused by each fade-out, rather than built anew per call.
    /// </summary>
    Action? hideOutline;
    Action? hideGlow;
    PieceFlight? flight;

    internal PieceFlight Flight => flight ??= new PieceFlight(this);

    protected override void Awake()
    {
        // Inactive children are searched too, because a layer may be switched off when this runs.
        // The mark and contrast layers are optional, so their absence gives no warning.
        image = FindLayer("image");
        outline = FindLayer("outline");
        glow = FindLayer("glow");
        mark = FindLayer("mark");
        contrast = FindLayer("contrast");
        trail = Node.GetComponentInChildren<Trail>(includeInactive: true);
        floatingParent = Node.GetComponentInChildren<FloatingParent>(includeInactive: true);
        glow?.Node.SetActive(false);
        outline?.Node.SetActive(false);
        if (image == null) Log.Warning(Node.Name + ": image not found");
        if (outline == null) Log.Warning(Node.Name + ": outline not found");
        if (glow == null) Log.Warning(Node.Name + ": glow not found");
        if (trail == null) Log.Warning(Node.Name + ": trail not found");
        hideOutline = () => outline?.Node.SetActive(false);
        hideGlow = () => glow?.Node.SetActive(false);
    }

    protected override void OnDestroy() => KillMotions();

    /// <summary>
    /// Keeps the layers in a fixed stack around the picture. At RestingOrder 5 the trail gets 2,
    /// the glow 3, the outline 4, the picture 5, the contrast rim 6 and the mark 7, so one piece
    /// spans six orders.
    /// </summary>
    public void SetPieceSortingOrder(int sortingOrder)
    {
        if (image != null) image.SortingOrder = sortingOrder;
        if (contrast != null) contrast.SortingOrder = sortingOrder + 1;
        if (mark != null) mark.SortingOrder = sortingOrder + 2;
        if (outline != null) outline.SortingOrder = sortingOrder - 1;
        if (glow != null) glow.SortingOrder = sortingOrder - 2;
        if (trail != null) trail.SortingOrder = sortingOrder - 3;
    }

    /// <summary>Shows the outline and glow and starts the float and sway of a lifted piece.</summary>
    public void SelectPiece(float duration)
    {
        outlineTween = FadeIn(outline, outlineTween, duration);
        glowTween = FadeIn(glow, glowTween, duration);
        if (floatingParent == null)
            return;
        var inner = floatingParent.Node;
        floatingTween.Kill();
        rotatingTween.Kill();
        // Separate random periods keep float and sway, and pieces lifted together, from moving in
        // step. With a = 4 the piece sinks for 1 second, rises for 2 and returns for 1. Ending at
        // zero lets the endless loop repeat without a jump from a rested start.
        float a = GlobalRandom.Range(3f, 5f);
        float b = GlobalRandom.Range(3f, 5f);
        floatingTween = Tweens.Sequence()
            .Append(MoveLocal(inner, new Vector3(0, -0.05f, 0), a * 0.25f).SetEase(Ease.OutCubic))
            .Append(MoveLocal(inner, new Vector3(0, 0.05f, 0), a * 0.5f).SetEase(Ease.InOutSine))
            .Append(MoveLocal(inner, Vector3.Zero, a * 0.25f).SetEase(Ease.InCubic))
            .AsTween().SetLoops(-1).SetTarget(inner);
        rotatingTween = Tweens.Sequence()
            .Append(TurnLocal(inner, -10f, b * 0.25f).SetEase(Ease.OutCubic))
            .Append(TurnLocal(inner, 10f, b * 0.5f).SetEase(Ease.InOutSine))
            .Append(TurnLocal(inner, 0f, b * 0.25f).SetEase(Ease.InCubic))
            .AsTween().SetLoops(-1).SetTarget(inner);
    }

    /// <summary>Fades the outline and glow away and brings the floating part back to rest.</summary>
    public void UnselectPiece(float duration)
    {
        outlineTween = FadeOut(outline, outlineTween, duration, hideOutline!);
        glowTween = FadeOut(glow, glowTween, duration, hideGlow!);
        // The loops have no end of their own, so they must be stopped before the short moves back
        // to rest take over the same node.
        floatingTween.Kill();
        rotatingTween.Kill();
        if (floatingParent == null)
            return;
        var inner = floatingParent.Node;
        floatingTween = MoveLocal(inner, Vector3.Zero, 0.25f).SetTarget(inner);
        rotatingTween = TurnLocal(inner, 0f, 0.25f).SetTarget(inner);
    }

    /// <summary>Stops every motion of the piece: its moves, fades, float and sway.</summary>
    public void KillMotions()
    {
        // This reaches tweens targeted at the piece's own node. The float and sway are targeted at
        // the inner node, so they are stopped through their handles.
        Tweens.Kill(Node);
        glowTween.Kill();
        outlineTween.Kill();
        floatingTween.Kill();
        rotatingTween.Kill();
    }

    /// <summary>
    /// A missing layer returns the handle unchanged, so the caller can assign the result
    /// regardless.
    /// </summary>
    static Tween FadeIn(SpriteRenderer? layer, Tween running, float duration)
    {
        if (layer == null)
            return running;
        layer.Node.SetActive(true);
        // Stopped before the new fade starts; otherwise an unfinished fade-out would fight over
        // the alpha and hide the layer at its end.
        running.Kill();
        layer.Color = layer.Color with { A = 0 };
        return Fade(layer, 1f, duration).SetEase(Ease.OutQuart);
    }

    /// <summary>
    /// Starts from full alpha even if a fade-in was cut short, and switches the layer's node off
    /// once it is transparent.
    /// </summary>
    static Tween FadeOut(SpriteRenderer? layer, Tween running, float duration, Action hide)
    {
        if (layer == null)
            return running;
        layer.Node.SetActive(true);
        running.Kill();
        layer.Color = layer.Color with { A = 1 };
        return Fade(layer, 0f, duration).SetEase(Ease.InQuart).OnComplete(hide);
    }

    /// <summary>
    /// Changes the alpha alone, so the layer keeps its tint.
    /// </summary>
    internal static Tween Fade(SpriteRenderer layer, float alpha, float duration) =>
        Tweens.To(layer, static r => r.Color.A, static (r, a) => r.Color = r.Color with { A = a }, alpha, duration);

    static Tween MoveLocal(Node node, Vector3 to, float duration) =>
        Tweens.To(node, static n => n.LocalPosition, static (n, v) => n.LocalPosition = v, to, duration);

    static Tween TurnLocal(Node node, float degrees, float duration) =>
        Tweens.To(node, static n => n.LocalRotation, static (n, v) => n.LocalRotation = v, degrees, duration);

    /// <summary>
    /// Returns the first renderer whose node name matches exactly, case included, or null.
    /// </summary>
    SpriteRenderer? FindLayer(string name)
    {
        foreach (var renderer in Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (renderer.Node.Name == name)
                return renderer;
        return null;
    }
}
