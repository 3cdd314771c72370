using System.Numerics;
using Quillmere.Custom;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Input;
using Quillmere.Engine.Tweening;
using Quillmere.Puzzle;
using Quillmere.Sound;
using PuzzleBox = Quillmere.Puzzle.Box;

namespace Quillmere.Game.Board;

/// <summary>
/// The view of one tube: its glass, its stack of piece views (always mirroring the model tube), and the
/// motions of lifting, putting down, flying pieces in, dropping them in from above and refusing a tap.
/// Authored for a capacity of 4 and resized for the board's capacity when bound to the controller.
/// </summary>
public sealed class GameBox : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const int FlyingOrder = 10;

    public Node PiecesParent = null!;
    public Node selectPoint = null!;
    public SpriteRenderer background = null!;
    /// <summary>The camera markers at the bottom corners of the room kept for the tube's number key.</summary>
    public Node[] keyRoomMarkers = [];
    public Func<Node>? completedAnimationTemplate;
    public AudioClip? shortMoveSound;
    public float shortMoveVolume = 1f;
    public AudioClip? longMoveSound;
    public float longMoveVolume = 1f;
    public AudioClip? boxCompleteSound;
    public float boxCompleteVolume = 1f;
    public CustomCollection? customTubes;

    /// <summary>Raised after each accepted tap.</summary>
    public event Action? OnInteraction;

    /// <summary>
    /// Seconds per world unit, so a larger value is slower: 3 units at 0.1 take 0.3 s.
    /// </summary>
    public float pieceSpeed = 0.1f;

    PiecePosition[]? _positions;
    /// <summary>
    /// Bottom first: pieces[i] rests on slot i, and the last entry is the top piece.
    /// </summary>
    readonly List<BoardPiece> pieces = [];
    GameBoard? gameBoard;
    int boxIndex = -1;
    Node? tutorialFocus;
    bool interactable = true;
    /// <summary>
    /// Presses still held on this tube. A tap counts only at zero, so the release has to arrive
    /// before the click.
    /// </summary>
    int pointerCount;

    public int BoxIndex => boxIndex;
    public bool Interactable => interactable;
    public int PointerCount => pointerCount;
    public int PiecesCount => pieces.Count;
    public IReadOnlyList<BoardPiece> Pieces => pieces;
    public Node Background => background.Node;
    public Node SelectPoint => selectPoint;

    public bool Resolved => gameBoard != null && boxIndex >= 0 && gameBoard.GetBox(boxIndex).Resolved;

    /// <summary>
    /// Needs both Init and SetBoxIndex; Select and Deselect skip it when the tube has no pieces.
    /// </summary>
    PuzzleBox ModelBox => gameBoard!.GetBox(boxIndex);

    /// <summary>
    /// Binds a tube that nobody has bound yet, looking for the controller on the parent and then
    /// the grandparent. Without one the tube stays unbound and ignores taps.
    /// </summary>
    protected override void Start()
    {
        if (gameBoard != null)
            return;
        var found = Node.Parent?.GetComponent<GameBoard>() ?? Node.Parent?.Parent?.GetComponent<GameBoard>();
        if (found != null)
            Init(found);
    }

    protected override void OnDestroy()
    {
        foreach (var piece in pieces)
            piece.KillMotions();
    }

    /// <summary>
    /// Widens the room kept under the glass to this tube's number key and deepens it to the lines of keys a board of
    /// <paramref name="tubes"/> shows, so the camera frames the keys too.
    /// </summary>
    public void KeepKeyRoom(int tubes)
    {
        var layout = BoardLayout.Default;
        float half = Math.Max(background.Size.X, layout.KeyWidth(boxIndex)) * 0.5f + layout.FrameMargin;
        float under = layout.Lowest(BoardLayout.KeyLines(tubes)) - layout.FrameMargin;
        for (int i = 0; i < keyRoomMarkers.Length; i++)
            keyRoomMarkers[i].LocalPosition = new Vector3(i == 0 ? -half : half, under, 0);
    }

    /// <summary>Binds the view to the controller and sizes it for the board's capacity.</summary>
    public void Init(GameBoard board)
    {
        gameBoard = board;
        int s = board.BoxSize;
        SetGameLayerRecursive(board.Node, board.Node.Layer);

        var layout = BoardLayout.Default;
        background.Size = background.Size with { Y = layout.GlassHeight(s) };
        var children = background.Node.Children;
        if (children.Count > 0)
        {
            tutorialFocus = children[0];
            if (tutorialFocus.GetComponent<SpriteRenderer>() is { } focus)
                focus.Size = GameBoxTemplate.GlowSize(background.Size);
            // The high-contrast outline follows the glass.
            for (int i = 1; i < children.Count; i++)
                if (children[i].GetComponent<SpriteRenderer>() is { } outline)
                    outline.Size = background.Size;
        }
        var b = background.Node.LocalPosition;
        background.Node.LocalPosition = b with { Y = layout.GlassBottom + background.Size.Y * 0.5f };
        var p = selectPoint.LocalPosition;
        selectPoint.LocalPosition = p with { Y = layout.LiftPoint(s) };

        ApplyTubeLook();

        if (GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Center = collider.Center with { Y = s * 0.5f - 4 };
            collider.Size = collider.Size with { Y = s + 2.5f };
        }
        var slots = GetPositions();
        for (int i = s; i < slots.Length; i++)
            slots[i].Node.SetActive(false);
    }

    void ApplyTubeLook()
    {
        if (customTubes == null)
            return;
        if (CustomPersistence.data == null)
            CustomPersistence.LoadData();
        string selected = CustomPersistence.data!.selectedBox;
        var item = Array.Find(customTubes.Items, i => i.id == selected)
                   ?? Array.Find(customTubes.Items, i => i.id == CustomData.DefaultId);
        if (item == null || TubeLooks.Sprite(item) is not { } look)
            return;
        background.Sprite = look;
        // The lesson's glow is the chosen glass's own shape.
        if (tutorialFocus?.GetComponent<SpriteRenderer>() is { } glow)
            glow.Sprite = look;
    }

    // ---- Pieces --------------------------------------------------------------------------------------

    /// <summary>Places a new piece view at once, in the next free slot (level building).</summary>
    public void Push(BoardPiece piece)
    {
        // Read before the piece is added, while Count is still the index of the first free slot.
        var slot = Slot(pieces.Count);
        piece.Node.SetParent(PiecesParent);
        piece.Node.LocalPosition = ToPieceSpace(slot);
        piece.Node.LocalScale = Vector3.One;
        pieces.Add(piece);
    }

    /// <summary>
    /// Takes the view off the list but leaves its node under this tube until the receiver reparents
    /// it. Throws on an empty tube.
    /// </summary>
    BoardPiece Pop()
    {
        var top = pieces[^1];
        pieces.RemoveAt(pieces.Count - 1);
        return top;
    }

    /// <summary>Takes the top piece view of <paramref name="from"/> and flies it into this tube.</summary>
    public void PushAndMoveTo(GameBox from, float delay, float stepTime, bool lastPiece)
    {
        var piece = from.Pop();
        var p1 = from.selectPoint.Position;
        var p2 = selectPoint.Position;
        // The landing slot is read before Add: with two pieces here, the newcomer gets slot 2.
        var p3 = Slot(pieces.Count);
        // Reparented before the tweens are made, because MoveTo works in this tube's piece space;
        // keeping the world position lets the flight start where the piece was lifted.
        piece.Node.SetParent(PiecesParent, worldPositionStays: true);
        pieces.Add(piece);
        DoMoveAnimation(piece, p1, p2, p3, delay, stepTime);
        // Resolved reads the model, so the model's move must be done before the views follow. The
        // lastPiece test gives a run of several pieces one completion effect, started with the
        // flight and not at landing.
        if (lastPiece && Resolved)
            PlayCompletion();
    }

    /// <summary>
    /// Three legs: up to the source's lift point, across to this tube's, down to the slot.
    /// Durations are distance times stepTime, the crossing at half that: at 0.05, a 4-unit climb
    /// takes 0.2 s and a 4-unit crossing 0.1 s.
    /// </summary>
    void DoMoveAnimation(BoardPiece piece, Vector3 p1, Vector3 p2, Vector3 p3, float delay, float stepTime)
    {
        piece.KillMotions();
        piece.SetPieceSortingOrder(FlyingOrder);
        var node = piece.Node;
        float d1 = Vector3.Distance(node.Position, p1) * stepTime;
        float d2 = Vector3.Distance(p1, p2) * stepTime * 0.5f;
        float d3 = Vector3.Distance(p2, p3) * stepTime;
        // The piece reuses this one object for its flights, so landing and target must be set
        // before the sequence can call back.
        var flight = piece.Flight;
        flight.Land(ToPieceSpace(p3), this);
        // The delay only places the sound on the timeline; the first leg starts at once. The extra
        // 0.4 s on the last leg gives the bounce time, and Landed then sets the exact slot.
        Tweens.Sequence()
            .Append(MoveTo(node, p1, d1))
            .Append(MoveTo(node, p2, d2))
            .Append(MoveTo(node, p3, d3 + 0.4f).SetEase(Ease.OutBounce))
            .InsertCallback(delay, flight.PlaySound)
            .AsTween().SetEase(Ease.Linear).SetTarget(node).OnComplete(flight.Landed);
        piece.UnselectPiece(d1 + d2 + d3);
    }

    /// <summary>The flight's sound, played by the flying piece after its delay.</summary>
    internal void PlayLongMove() => PlaySound(longMoveSound, longMoveVolume);

    void PlayCompletion()
    {
        if (completedAnimationTemplate != null)
        {
            var effect = completedAnimationTemplate();
            effect.SetParent(Node);
            SetGameLayerRecursive(effect, 3);
            effect.LocalPosition = new Vector3(0, -4, 0);
        }
        PlaySound(boxCompleteSound, boxCompleteVolume);
    }

    // ---- Lift and put down ---------------------------------------------------------------------------

    /// <summary>Lifts the top run so its top piece reaches the lift point.</summary>
    public void Select(bool playSound)
    {
        int n = pieces.Count;
        // An empty tube has no run, so the model is not asked; the sound below can still play.
        int run = n == 0 ? 0 : ModelBox.PiecesToMove;
        if (run > 0)
        {
            // Measured from where the top piece is now, before it moves, so a half-lifted piece
            // needs less time.
            float time = TimeToSelect();
            var lift = selectPoint.Position;
            var topSlot = Slot(n - 1);
            for (int k = 0; k < run; k++)
            {
                var piece = pieces[n - 1 - k];
                piece.KillMotions();
                // The whole run gets the same offset and keeps its spacing: with the top slot at
                // -1.5 and the lift point at 0.75, the piece below goes from -2.5 to -0.25.
                MoveTo(piece.Node, lift - topSlot + Slot(n - 1 - k), time).SetEase(Ease.OutQuart);
                piece.SelectPiece(time);
            }
        }
        if (playSound)
            PlaySound(shortMoveSound, shortMoveVolume);
    }

    public void SelectWithNoAnimation() => Select(false);

    /// <summary>Puts the top run back into its slots after <paramref name="delay"/> seconds.</summary>
    public void Deselect(bool playSound, float delay)
    {
        int n = pieces.Count;
        int run = n == 0 ? 0 : ModelBox.PiecesToMove;
        if (run > 0)
        {
            float time = TimeToDeselect();
            for (int k = 0; k < run; k++)
            {
                var piece = pieces[n - 1 - k];
                piece.KillMotions();
                piece.UnselectPiece(time);
                piece.SetPieceSortingOrder(BoardPiece.RestingOrder);
                // Only the movement waits for the delay; the unselect and the sorting order above
                // apply at once.
                MoveTo(piece.Node, Slot(n - 1 - k), time).SetEase(Ease.OutQuart).SetDelay(delay);
            }
        }
        if (playSound)
            PlaySound(shortMoveSound, shortMoveVolume);
    }

    public float TimeToSelect() =>
        pieces.Count == 0 ? 0 : Vector3.Distance(pieces[^1].Node.Position, selectPoint.Position) * Motion.Seconds(pieceSpeed);

    public float TimeToDeselect() =>
        pieces.Count == 0 ? 0 : Vector3.Distance(pieces[^1].Node.Position, Slot(pieces.Count - 1)) * Motion.Seconds(pieceSpeed);

    // ---- Entrances and refusals ----------------------------------------------------------------------

    /// <summary>Drops the pieces in from above, bottom first, each a little after the one below.</summary>
    public void DropPiecesAnimation(float time, float startDelay)
    {
        float sum = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var node = piece.Node;
            // Raised from its present position, so the piece should be resting on its slot when
            // this is called.
            node.LocalPosition += new Vector3(0, 2, 0);
            if (piece.image != null)
                piece.image.Color = piece.image.Color with { A = 0 };
            piece.KillMotions();
            // The random gaps add up, which keeps the order bottom first: the fourth piece starts
            // 0.2 to 0.6 s after startDelay.
            sum += GlobalRandom.Range(0.05f, 0.15f);
            float d = sum + startDelay;
            MoveTo(node, Slot(i), time).SetEase(Ease.OutBounce).SetDelay(d);
            if (piece.image != null)
                BoardPiece.Fade(piece.image, 1f, time).SetEase(Ease.OutExpo).SetDelay(d).SetTarget(node);
        }
    }

    /// <summary>The pieces of a tube that cannot be used hop in place, top first.</summary>
    public void CantMoveAnimation()
    {
        int n = pieces.Count;
        for (int k = 0; k < n; k++)
        {
            var piece = pieces[n - 1 - k];
            var slot = ToPieceSpace(Slot(n - 1 - k));
            // Snapped to its slot first, so a piece caught mid-motion hops from the right place
            // and ends there.
            piece.Node.LocalPosition = slot;
            piece.KillMotions();
            Tweens.Jump(piece.Node, static x => x.LocalPosition, static (x, v) => x.LocalPosition = v, slot, 0.1f, 1, 0.2f)
                .SetDelay(k * 0.1f);
        }
    }

    // ---- Taps ----------------------------------------------------------------------------------------

    public void OnPointerDown(PointerEvent e) => pointerCount++;

    public void OnPointerUp(PointerEvent e) => pointerCount--;

    public void OnPointerClick(PointerEvent e) => Tap();

    public bool WantsHandCursor => interactable && gameBoard != null;

    /// <summary>The one tap path, for clicks and keys alike.</summary>
    public void Tap()
    {
        if (pointerCount == 0)
            TapWhileHeld();
    }

    void TapWhileHeld()
    {
        if (!interactable || gameBoard == null)
            return;
        gameBoard.Select(boxIndex);
        OnInteraction?.Invoke();
    }

    // A drag is two taps: the run lifts as the drag starts and drops on the tube it is let go over; let go over no
    // other tube, it goes back down.
    public void OnBeginDrag(PointerEvent e)
    {
        if (gameBoard != null && !(gameBoard.IsSelectedToPull && gameBoard.Board!.Selected == boxIndex))
            TapWhileHeld();
    }

    public void OnDrag(PointerEvent e) { }

    public void OnEndDrag(PointerEvent e)
    {
        if (gameBoard == null || !gameBoard.IsSelectedToPull || gameBoard.Board!.Selected != boxIndex)
            return;
        var target = PointerRouter.HitTest(e.Position)?.GetComponentInParent<GameBox>();
        (target != null && target != this && target.gameBoard == gameBoard ? target : this).Tap();
    }

    // ---- Plain accessors -----------------------------------------------------------------------------

    public void SetBoxIndex(int value) => boxIndex = value;

    /// <summary>
    /// Gates taps and the hand cursor; calls to Select and the animations still work.
    /// </summary>
    public void SetInteractable(bool newInteractable) => interactable = newInteractable;

    public void SetActiveTutorial(bool active) => tutorialFocus?.SetActive(active);

    /// <summary>The slot markers, bottom first, looked up once.</summary>
    public PiecePosition[] GetPositions() =>
        _positions ??= [.. Node.GetComponentsInChildren<PiecePosition>(includeInactive: true)];

    /// <summary>
    /// Read from the marker at each call, so it follows a tube that has been moved. An index beyond
    /// the markers throws.
    /// </summary>
    Vector3 Slot(int index) => GetPositions()[index].Node.Position;

    public static void SetGameLayerRecursive(Node go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Children)
            SetGameLayerRecursive(child, layer);
    }

    static void PlaySound(AudioClip? clip, float volume) => AudioSourcePool.Instance?.PlayOneShot(clip, volume);

    /// <summary>
    /// Moves a piece of this tube to a world point, tweened in the tube's own piece space so that laying the
    /// board out again mid-motion carries the piece along.
    /// </summary>
    Tween MoveTo(Node node, Vector3 world, float duration) =>
        Tweens.To(node, static n => n.LocalPosition, static (n, v) => n.LocalPosition = v, ToPieceSpace(world), duration);

    /// <summary>
    /// Drops the world z: pieces lie at z 0 in their parent's space.
    /// </summary>
    Vector3 ToPieceSpace(Vector3 world) => new(PiecesParent.InverseTransformPoint(new Vector2(world.X, world.Y)), 0);
}
