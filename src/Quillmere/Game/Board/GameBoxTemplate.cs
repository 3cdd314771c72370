using System.Numerics;
using Quillmere.Art;
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Input;
using Quillmere.Settings;

namespace Quillmere.Game.Board;

/// <summary>
/// Lays out a tube view for the design capacity by <see cref="BoardLayout"/>: the glass, eight slots one unit apart,
/// the lift point above the rim, the tap area, and the camera markers at the corners of the tube with its number
/// key under it and a lifted piece over it.
/// </summary>
public static class GameBoxTemplate
{
    static BoardLayout Layout => BoardLayout.Default;
    /// <summary>
    /// The largest capacity a tube can have; Init switches off the slots it does not need.
    /// </summary>
    const int Slots = 8;
    static readonly Color FocusColor = new(1f, 0.82f, 0.35f, 0.55f);

    public static GameBox Create()
    {
        var metrics = TubeMetrics.Current;
        var size = metrics.WorldSize;
        var look = TubeLooks.Sprite(ArtCatalog.Tube(CustomData.DefaultId));

        var root = new Node("GameBox");
        var glass = new Node("Background", root) { LocalPosition = new Vector3(0, Layout.GlassBottom + size.Y * 0.5f, 0) };
        var background = glass.AddComponent<SpriteRenderer>();
        background.Sprite = look;
        background.DrawMode = SpriteDrawMode.Sliced;
        background.Size = size;

        // The glass's own shape a little larger, on the glass's middle; the view sizes it with the glass.
        var focusNode = new Node("TutorialFocus", glass);
        var focus = focusNode.AddComponent<SpriteRenderer>();
        focus.Sprite = look;
        focus.DrawMode = SpriteDrawMode.Sliced;
        focus.Size = GlowSize(size);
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
            new Node("Slot" + i, slots) { LocalPosition = new Vector3(0, Layout.GlassBottom + metrics.FirstSlotHeight + i, 0) }
                .AddComponent<PiecePosition>();

        var lift = new Node("SelectPoint", root) { LocalPosition = new Vector3(0, Layout.LiftPoint(Layout.DesignCapacity), 0) };
        float half = size.X * 0.5f + Layout.FrameMargin;
        float under = Layout.Lowest() - Layout.FrameMargin, over = Layout.PieceRadius + Layout.FrameMargin;
        // Under the key's room, which the view widens and deepens for the board's keys.
        Node[] keyRoom = [Marker(root, new Vector3(-half, under, 0)), Marker(root, new Vector3(half, under, 0))];
        // On the lift point, which the view moves with the capacity.
        Marker(lift, new Vector3(-half, over, 0));
        Marker(lift, new Vector3(half, over, 0));

        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(size.X + 0.3f, 6.5f);
        collider.Center = new Vector2(0, -2);

        var box = root.AddComponent<GameBox>();
        box.PiecesParent = pieces;
        box.selectPoint = lift;
        box.background = background;
        box.keyRoomMarkers = keyRoom;
        box.customTubes = CustomCatalogue.Tubes;
        box.completedAnimationTemplate = CompletedTubeEffect.Create;
        box.shortMoveSound = ArtLoader.Clip(ArtCatalog.Sound("lift"));
        box.longMoveSound = ArtLoader.Clip(ArtCatalog.Sound("whoosh"));
        box.longMoveVolume = 0.6f;
        box.boxCompleteSound = ArtLoader.Clip(ArtCatalog.Sound("complete"));
        return box;
    }

    /// <summary>The lesson's glow round a glass of <paramref name="glass"/>.</summary>
    public static Vector2 GlowSize(Vector2 glass) => glass + new Vector2(2 * Layout.GlowMargin);

    static Node Marker(Node parent, Vector3 at) =>
        new Node("CameraTarget", parent) { LocalPosition = at }.AddComponent<CameraTargetGroupPosition>().Node;
}
