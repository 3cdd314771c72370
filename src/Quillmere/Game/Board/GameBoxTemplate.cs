using System.Numerics;
using Quillmere.Art;
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Input;
using Quillmere.Settings;

namespace Quillmere.Game.Board;

/// <summary>
/// Lays out a tube view for a capacity of 4: the glass (bottom at y -5.25), eight slots one unit apart, the lift
/// point above the rim, the tap area, and the camera markers at its corners.
/// </summary>
public static class GameBoxTemplate
{
    const float Bottom = -5.25f;
    const float LiftHeight = 0.75f;
    const int Slots = 8;
    static readonly Color FocusColor = new(1f, 0.82f, 0.35f, 0.55f);

    public static GameBox Create()
    {
        var metrics = TubeMetrics.Current;
        var size = metrics.WorldSize;
        var look = TubeLooks.Sprite(ArtCatalog.Tube(CustomData.DefaultId));

        var root = new Node("GameBox");
        var glass = new Node("Background", root) { LocalPosition = new Vector3(0, Bottom + size.Y * 0.5f, 0) };
        var background = glass.AddComponent<SpriteRenderer>();
        background.Sprite = look;
        background.DrawMode = SpriteDrawMode.Sliced;
        background.Size = size;

        var focusNode = new Node("TutorialFocus", glass) { LocalScale = new Vector3(0.62f, 0.62f, 1) };
        var focus = focusNode.AddComponent<SpriteRenderer>();
        focus.Sprite = look;
        focus.DrawMode = SpriteDrawMode.Sliced;
        focus.Size = new Vector2(size.X / 0.62f + 0.3f, 9f);
        focus.Color = FocusColor;
        focus.SortingOrder = -1;
        focusNode.SetActive(false);

        // After the focus, which the view finds as the glass's first child.
        var contrastNode = new Node("Contrast", glass);
        var contrast = contrastNode.AddComponent<SpriteRenderer>();
        contrast.Sprite = TubeLooks.Sprite(ArtCatalog.TubeContrast);
        contrast.DrawMode = SpriteDrawMode.Sliced;
        contrast.Size = size;
        contrast.SortingOrder = 1;
        OptionShown.Add(contrastNode, OptionShown.Contrast);

        var pieces = new Node("Pieces", root);
        var slots = new Node("Slots", root);
        for (int i = 0; i < Slots; i++)
            new Node("Slot" + i, slots) { LocalPosition = new Vector3(0, Bottom + metrics.FirstSlotHeight + i, 0) }
                .AddComponent<PiecePosition>();

        var lift = new Node("SelectPoint", root) { LocalPosition = new Vector3(0, LiftHeight, 0) };
        float half = size.X * 0.5f + 0.2f;
        Marker(root, new Vector3(-half, Bottom - 0.2f, 0));
        Marker(root, new Vector3(half, Bottom - 0.2f, 0));
        Marker(lift, new Vector3(-half, 0.7f, 0));
        Marker(lift, new Vector3(half, 0.7f, 0));

        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(size.X + 0.3f, 6.5f);
        collider.Center = new Vector2(0, -2);

        var box = root.AddComponent<GameBox>();
        box.PiecesParent = pieces;
        box.selectPoint = lift;
        box.background = background;
        box.customTubes = CustomCatalogue.Tubes;
        box.completedAnimationTemplate = CompletedTubeEffect.Create;
        box.shortMoveSound = ArtLoader.Clip(ArtCatalog.Sound("lift"));
        box.longMoveSound = ArtLoader.Clip(ArtCatalog.Sound("whoosh"));
        box.longMoveVolume = 0.6f;
        box.boxCompleteSound = ArtLoader.Clip(ArtCatalog.Sound("complete"));
        return box;
    }

    static void Marker(Node parent, Vector3 at) =>
        new Node("CameraTarget", parent) { LocalPosition = at }.AddComponent<CameraTargetGroupPosition>();
}
