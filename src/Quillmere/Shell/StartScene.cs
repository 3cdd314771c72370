/*
 * Builds a starting screen entirely in code: a camera, a row of coloured pieces, a particle burst
 * and a canvas of texts, a bar and a button. Build creates them all and passes the pieces and the
 * burst to the button's click handler, which is the one link between the canvas and the world
 * objects. Idle motion and jumps are separate tweens with different targets, scale on the node and
 * position on its sprite, so Jump can restart one while the other goes on.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>The first screen until the menus exist: the title, a row of pieces bobbing, and a button that makes them jump.</summary>
static class StartScene
{
    public const string Name = "start";

    /// <summary>
    /// Distance between the centres of neighbouring pieces; each is 0.7 wide, which leaves a gap of
    /// 0.25.
    /// </summary>
    const float PieceSpacing = 0.95f;

    static readonly Color Background = new(0.09f, 0.10f, 0.18f);
    static readonly Color Accent = Color.FromHex("#FFC857");
    /// <summary>
    /// The length of this array sets how many pieces are built, but the offset of 2 in BuildPieces
    /// and Jump centres the row only for five.
    /// </summary>
    static readonly Color[] PieceColors =
    [
        Color.FromHex("#E4572E"), Color.FromHex("#FFC857"), Color.FromHex("#76B041"),
        Color.FromHex("#17BEBB"), Color.FromHex("#A05EB5"),
    ];

    // Jumps are tweens of the piece's sprite, so a new jump can end the last one without touching the bobbing.
    static readonly Func<SpriteRenderer, Vector3> GetPosition = static s => s.Node.LocalPosition;
    static readonly Action<SpriteRenderer, Vector3> SetPosition = static (s, p) => s.Node.LocalPosition = p;
    static readonly Func<Node, Vector3> GetScale = static n => n.LocalScale;
    static readonly Action<Node, Vector3> SetScale = static (n, s) => n.LocalScale = s;

    public static void Build(Scene scene)
    {
        var cameraNode = new Node("Main Camera");
        var camera = cameraNode.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        camera.OrthographicSize = 5f;

        var pieces = BuildPieces();
        var burst = new Node("Burst").AddComponent<ParticleBurst>();
        burst.Node.LocalPosition = new Vector3(0, 0.6f, 0);

        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        Label(canvas, "Title", "Quillmere", 150, Color.White, new Vector2(0, -300), new Vector2(1000, 200));
        Label(canvas, "Subtitle", "The engine is running", 56, new Color(0.75f, 0.79f, 0.92f), new Vector2(0, -470), new Vector2(1000, 90));
        var hint = Label(canvas, "Hint", "Press the <color=#FFC857>button</color> and the pieces jump.", 52,
            new Color(0.85f, 0.87f, 0.95f), new Vector2(0, 620), new Vector2(820, 150), anchorY: 0);
        hint.Wrap = true;

        var bar = new Node("Fill Bar", canvas);
        RectTransform.Of(bar).Place(new Vector2(0.5f, 0), new Vector2(0, 480), new Vector2(640, 24));
        var track = bar.AddComponent<UIImage>();
        track.Color = new Color(1, 1, 1, 0.12f);
        var fillNode = new Node("Fill", bar);
        RectTransform.Of(fillNode).Stretch();
        var fill = fillNode.AddComponent<UIImage>();
        fill.Color = Accent;
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        // Runs from 0 to 1 in 1.6 seconds and back again without end; it is decoration and
        // measures no real progress.
        Tweens.To(fill, static f => f.FillAmount, static (f, v) => f.FillAmount = v, 1f, 1.6f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var buttonNode = new Node("Jump Button", canvas);
        RectTransform.Of(buttonNode).Place(new Vector2(0.5f, 0), new Vector2(0, 240), new Vector2(640, 170));
        buttonNode.AddComponent<UIImage>().Color = Accent;
        var button = buttonNode.AddComponent<Button>();
        // The zero position and size do not matter, since Stretch then fits the caption to the
        // button.
        var caption = Label(buttonNode, "Caption", "Jump!", 80, Background, Vector2.Zero, Vector2.Zero, anchorY: 0.5f);
        RectTransform.Of(caption.Node).Stretch();
        caption.VerticalAlignment = VerticalAlignment.Middle;
        button.Clicked += () => Jump(pieces, burst);
    }

    static Node[] BuildPieces()
    {
        var row = new Node("Pieces");
        var pieces = new Node[PieceColors.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            // With five pieces x is (0 - 2) * 0.95 = -1.9, then -0.95, 0, 0.95 and 1.9, so the row
            // is centred on zero.
            var piece = new Node($"Piece {i}", row) { LocalPosition = new Vector3((i - 2) * PieceSpacing, 0, 0) };
            var sprite = piece.AddComponent<SpriteRenderer>();
            sprite.Color = PieceColors[i];
            sprite.Size = new Vector2(0.7f, 0.7f);
            // The target is the node, so killing the sprite's tweens in Jump leaves this one
            // running. The delay grows by 0.12 seconds a piece, which turns the row into a wave.
            Tweens.To(piece, GetScale, SetScale, new Vector3(1.12f, 0.9f, 1f), 0.6f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.12f);
            pieces[i] = piece;
        }
        return pieces;
    }

    static void Jump(Node[] pieces, ParticleBurst burst)
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            var sprite = pieces[i].GetRequiredComponent<SpriteRenderer>();
            // A click can come while the last jump is in the air. Ending that tween and putting
            // the piece back home keeps two tweens from writing one position and starts the new
            // jump from the row.
            Tweens.Kill(sprite);
            // Must stay the same formula as in BuildPieces, or the pieces shift sideways at the
            // first click.
            var home = new Vector3((i - 2) * PieceSpacing, 0, 0);
            pieces[i].LocalPosition = home;
            Tweens.Jump(sprite, GetPosition, SetPosition, home, 1.6f, 1, 0.7f).SetDelay(i * 0.07f).SetEase(Ease.OutQuart);
        }
        burst.Play();
    }

    /// <summary>
    /// The anchor is the middle of the parent's top edge by default, so a negative y moves the text
    /// down; with anchorY 0 it is the bottom edge and a positive y moves it up.
    /// </summary>
    static TextLabel Label(Node parent, string name, string text, float size, Color color, Vector2 position, Vector2 box,
        float anchorY = 1f)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Place(new Vector2(0.5f, anchorY), position, box);
        var label = node.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        return label;
    }
}
