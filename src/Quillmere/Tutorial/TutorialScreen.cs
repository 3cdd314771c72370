/*
 * Turns the authored lessons into nodes and components, and returns the TutorialManager that runs
 * them as levels are built. Build first makes the shared pieces and gathers them in Parts;
 * BuildLesson then makes the entry lesson of each level, while Register and Tubes note in Parts
 * what was made. Only after that are the lists copied to the manager and the text panels handed to
 * the layout. Lesson nodes start inactive, and the manager activates the entry of the current
 * level.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Economy;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.UiKit;

namespace Quillmere.Tutorial;

/// <summary>
/// The lessons of the classic game screen, built from the authored lessons: a canvas over the controls with the
/// lesson texts, the dim and the highlighted power-up buttons, the skip button, and the hand that points at tubes.
/// </summary>
public static class TutorialScreen
{
    /// <summary>Over the game screen's controls, under the input block and the dialogs.</summary>
    public const int SortingOrder = 500;
    const float HandPixelsPerUnit = 100f;
    const int HandSortingOrder = 200;
    static LessonLayout Layout => LessonLayout.Default;

    /// <summary>
    /// Carries the shared pieces through the builder methods. Lessons and Tubes start empty and are
    /// complete only when the last lesson is built.
    /// </summary>
    sealed class Parts
    {
        public required Node Safe;
        public required Node Row;
        public required PowerupRowFit RowFit;
        public required Node Block;
        public required Node Dim;
        public required Node Hand;
        public required GameBoard Board;
        /// <summary>
        /// The real power-up row's group, which a power-up lesson holds while it points. The copies
        /// lie on Row, outside this group, so they can still be pressed.
        /// </summary>
        public required CanvasGroup RowGroup;
        public required PowerupTutorialButton LessonButtons;
        public required TutorialManager Manager;
        /// <summary>
        /// A level with tubes before its power-up adds two lessons here, the power-up one first; a
        /// level without a lesson adds none.
        /// </summary>
        public readonly List<Tutorial> Lessons = [];
        public readonly List<TutorialTubes> Tubes = [];
    }

    public static TutorialManager Build(GameBoardClassic flow, GameBoard board, EconomyOverlay economy)
    {
        var root = new Node("Tutorial");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var safe = new Node("Safe Area", root);
        RectTransform.Of(safe).Stretch();
        safe.AddComponent<SafeArea>();

        var block = new Node("Block", safe);
        RectTransform.Of(block).Stretch();
        // Fully transparent yet a raycast target: while active it shows nothing and still catches
        // presses.
        UiWidgets.Fill(block, Color.White.WithAlpha(0f), raycast: true);
        block.SetActive(false);
        var dim = UiWidgets.Dim(safe, UiLook.Dim).Node;
        dim.SetActive(false);

        // This hand is a sprite outside the canvas, and the one node is shared by the tube
        // sequences. Power-up lessons make their own hands on the row instead.
        var hand = new Node("Tutorial Hand");
        var handPicture = hand.AddComponent<SpriteRenderer>();
        handPicture.Sprite = ArtLoader.Sprite(ArtCatalog.Glyph(HandPicture), HandPixelsPerUnit);
        handPicture.SortingOrder = HandSortingOrder;
        hand.SetActive(false);

        // The flow is set in the initializer because the manager's Awake subscribes to its
        // OnLevelCreated. Until the arrays are filled below, a level built would find no lesson.
        var manager = root.AddComponent(new TutorialManager { gameBoardClassic = flow });
        // The copies of the power-ups lie on a row laid out as the real one is.
        var row = EconomyOverlay.RowBox(safe, "Lesson Buttons");
        var parts = new Parts
        {
            Safe = safe,
            Row = row,
            RowFit = EconomyOverlay.FitRow(row),
            Block = block,
            Dim = dim,
            Hand = hand,
            Board = board,
            RowGroup = economy.RowGroup,
            LessonButtons = root.AddComponent(new PowerupTutorialButton { gameBoard = board }),
            Manager = manager,
        };
        var lessons = TutorialLevels.Lessons;
        // Null entries keep their slot, as the manager looks up levelNumber - 1 and takes the
        // array's length as the last tutorial level. With lessons for levels 1 and 3 only, slot 1
        // stays null and level 3 is still found in slot 2.
        manager.tutorials = new Tutorial?[lessons.Count];
        for (int i = 0; i < lessons.Count; i++)
            if (lessons[i] is { } lesson)
                manager.tutorials[i] = BuildLesson(parts, lesson, i + 1);
        // These are copies, so a lesson or tube sequence registered after this point would not be
        // aborted or hidden when a new level is built.
        manager.lessonObjects = [.. parts.Lessons];
        manager.lessonTubes = [.. parts.Tubes];
        manager.skipButton = SkipButton(safe);
        // The board keeps clear of a lesson's text and of the skip button while they show.
        var textFit = root.AddComponent(new LessonTextFit { layout = Layout });
        var fit = board.GetComponent<ScreenFit>();
        // Goes through the registered lessons and not the entries, so both panels of a level with
        // tubes before its power-up are found. A lesson that is only an opening move has no panel
        // and is passed over.
        foreach (var lesson in parts.Lessons)
            if (lesson.Node.FindChild(TextPanelName) is { } text)
            {
                textFit.panels.Add(RectTransform.Of(text));
                fit?.tops.Add(text);
            }
        fit?.bottoms.Add(manager.skipButton);
        return manager;
    }

    /// <summary>
    /// Build finds the panels by this name, so TextPanel has to give it to the node it makes.
    /// </summary>
    const string TextPanelName = "Text";

    /// <summary>The pointing hand's picture.</summary>
    public const string HandPicture = "hand";

    /// <summary>
    /// Picks the kind of lesson: a power-up first, then tubes, and otherwise the opening move
    /// alone. What it returns is the lesson the manager starts, which is not always the one that
    /// teaches the power-up.
    /// </summary>
    static Tutorial BuildLesson(Parts parts, Lesson lesson, int levelNumber)
    {
        var node = new Node($"Lesson {levelNumber}", parts.Safe);
        RectTransform.Of(node).Stretch();
        Tutorial entry;
        if (lesson.HasPowerup)
        {
            var powerup = BuildPowerupLesson(parts, lesson, levelNumber, node);
            entry = powerup;
            if (lesson.preBoxSequel.Length > 0)
            {
                // A node of its own, because the manager activates the entry's node: the power-up
                // lesson stays hidden while the tubes before it are tapped. This lesson becomes
                // the entry and holds the power-up lesson as its next step.
                var preNode = new Node($"Lesson {levelNumber} Before", parts.Safe);
                RectTransform.Of(preNode).Stretch();
                entry = Register(parts, preNode.AddComponent(new TutorialPrePowerup
                {
                    tutorialManager = parts.Manager,
                    tutorialTubes = Tubes(parts, lesson.preBoxSequel),
                    tutorialTubesText = TextPanel(preNode, lesson.preText),
                    tutorialPowerup = powerup,
                    level = levelNumber,
                }));
            }
        }
        else if (lesson.boxSequel.Length > 0)
        {
            entry = Register(parts, node.AddComponent(new TutorialBoard
            {
                tutorialManager = parts.Manager,
                level = levelNumber,
                tutorialText = TextPanel(node, lesson.text),
                tutorialTubes = Tubes(parts, lesson.boxSequel),
            }));
            // Left unregistered, as it shares the node of the registered lesson. The manager looks
            // for it on that node and starts it after the entry.
            if (lesson.extraMoves)
                node.AddComponent(new TutorialExtraMoves { tutorialManager = parts.Manager, gameBoard = parts.Board });
        }
        else
            entry = Register(parts, node.AddComponent(new TutorialExtraMoves { tutorialManager = parts.Manager, gameBoard = parts.Board }));
        // The framing goes on the entry alone, since that is where the manager reads it; a
        // power-up lesson behind a "Before" lesson keeps its empty arrays.
        entry.targetGroupRadius = lesson.targetGroupRadius;
        entry.targetGroupWeight = lesson.targetGroupWeight;
        return entry;
    }

    /// <summary>
    /// Makes the highlighted copy and its hand on the copied row, both hidden until
    /// TutorialPowerup.StartTutorial shows them, and wires the copy's press to the free use of the
    /// power-up.
    /// </summary>
    static TutorialPowerup BuildPowerupLesson(Parts parts, Lesson lesson, int levelNumber, Node node)
    {
        var type = lesson.Powerup;
        var buttonSize = new Vector2(GameLayout.Default.ButtonSize, GameLayout.Default.ButtonSize);
        int place = EconomyOverlay.Place(type);
        var highlight = UiWidgets.Box(parts.Row, $"{PowerupButtonTemplate.Icon(type)} {levelNumber}", UiAnchor.Centre, Vector2.Zero, buttonSize);
        parts.RowFit.Follow(RectTransform.Of(highlight), place);
        var ring = UiWidgets.Box(highlight, "Ring", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.RingSize, Layout.RingSize));
        UiWidgets.Image(ring, CanvasSprites.Ui("ring"), UiLook.Gold);
        var face = UiWidgets.Box(highlight, "Button", UiAnchor.Centre, Vector2.Zero, buttonSize);
        UiWidgets.Image(face, CanvasSprites.Ui("plate"), Color.White, raycast: true);
        UiWidgets.Icon(face, PowerupButtonTemplate.Icon(type), Vector2.Zero, GameLayout.Default.ButtonSize * GameLayout.Default.IconShare);
        var button = UiWidgets.TintedButton(face);
        button.FocusShape = FocusShape.Round;
        highlight.SetActive(false);

        var hand = UiWidgets.Box(parts.Row, $"Hand {levelNumber}", UiAnchor.Centre, new Vector2(0, Layout.HandOverButton),
            new Vector2(Layout.HandSize, Layout.HandSize));
        // Given the same place as the highlight, so the hand and the button it points at belong to
        // one spot on the row.
        parts.RowFit.Follow(RectTransform.Of(hand), place);
        UiWidgets.Picture(hand, CanvasSprites.Glyph(HandPicture));
        hand.SetActive(false);

        // Without tubes in boxSequel, tutorialTubes is null and the lesson ends after its pause,
        // with no tube sequence to start.
        var powerup = Register(parts, node.AddComponent(new TutorialPowerup
        {
            tutorialManager = parts.Manager,
            tutorialHand = hand,
            blockCanvas = parts.Block,
            darkBackground = parts.Dim,
            tutorialText = TextPanel(node, lesson.text),
            buttonAndMask = highlight,
            gameBoard = parts.Board,
            tutorialTubes = lesson.boxSequel.Length > 0 ? Tubes(parts, lesson.boxSequel) : null,
            noInteractableCanvases = [parts.RowGroup],
            button = button,
            shortcut = Shortcut(type),
        }));
        Action use = LessonAction(parts.LessonButtons, type);
        button.Clicked += () =>
        {
            // The shortcut's Submit and a direct press are both meant to end up here.
            // PowerUpClicked ignores a repeat by itself, but use() runs before it, so without this
            // check a second press could use the power-up twice. Using it first also lets the
            // pause that PowerUpClicked starts show the result.
            if (!powerup.IsAwaitingClick)
                return;
            use();
            powerup.PowerUpClicked(levelNumber);
        };
        return powerup;
    }

    /// <summary>
    /// Null means no shortcut: TutorialPowerup.Update then never submits the button, which is left
    /// to be pressed directly.
    /// </summary>
    static InputAction? Shortcut(PowerUpType type) => type switch
    {
        PowerUpType.undo => InputAction.Undo,
        PowerUpType.tip => InputAction.Tip,
        _ => null,
    };

    /// <summary>
    /// Types not named here fall through to AddBox, so teaching a new power-up needs an arm of its
    /// own.
    /// </summary>
    static Action LessonAction(PowerupTutorialButton buttons, PowerUpType type) => type switch
    {
        PowerUpType.undo => buttons.Undo,
        PowerUpType.tip => buttons.Tip,
        PowerUpType.wildCard => buttons.UseWildCard,
        _ => buttons.AddBox,
    };

    /// <summary>
    /// Being on the list is what gets a lesson aborted and hidden when a new level is built. The
    /// type is kept so callers can use the lesson's own members, as the power-up's click handler
    /// does.
    /// </summary>
    static T Register<T>(Parts parts, T lesson) where T : Tutorial
    {
        parts.Lessons.Add(lesson);
        lesson.Node.SetActive(false);
        return lesson;
    }

    /// <summary>
    /// Tube sequences have their own list, which the manager aborts before the lessons at each new
    /// level.
    /// </summary>
    static TutorialTubes Tubes(Parts parts, int[] boxSequel)
    {
        var node = new Node("Lesson Tubes", parts.Safe);
        var tubes = node.AddComponent(new TutorialTubes
        {
            gameBoard = parts.Board,
            boxSequel = boxSequel,
            hand = parts.Hand,
            noInteractableCanvases = [parts.RowGroup],
        });
        parts.Tubes.Add(tubes);
        return tubes;
    }

    /// <summary>
    /// Makes the panel hidden and in its place across the top; LessonTextFit moves it later if the
    /// canvas is short. The lesson that holds the panel has to show it.
    /// </summary>
    static Node TextPanel(Node parent, string key)
    {
        var panel = UiWidgets.Box(parent, TextPanelName, UiAnchor.Top, new Vector2(0, -Layout.TextTop), Layout.TextPanel, UiAnchor.Top);
        UiWidgets.Image(panel, CanvasSprites.Ui("panel"), UiLook.RaisedPanel.WithAlpha(0.94f), sliced: true);
        // The first size is 984 - 72 = 912 by 200 - 40 = 160; the Stretch below keeps the same
        // padding when the panel changes size.
        var label = UiWidgets.Text(panel, key, UiLook.BodySize, UiLook.Text, UiAnchor.Centre, Vector2.Zero, Layout.TextPanel - 2 * Layout.TextPadding, wrap: true);
        // The words follow the panel, which stands across the top or beside the board.
        label.RectTransform.Stretch(Layout.TextPadding.X, Layout.TextPadding.Y, Layout.TextPadding.X, Layout.TextPadding.Y);
        // The panel does not grow with its words, so a long text is made smaller instead of
        // running over the edge.
        label.Overflow = TextOverflow.ShrinkToFit;
        panel.SetActive(false);
        return panel;
    }

    static Node SkipButton(Node safe)
    {
        var skip = UiWidgets.Button(safe, "Skip Button", "button_secondary", out var caption, UiLook.ButtonSize * 0.8f);
        caption.Node.AddComponent<Shell.LocalizedText>().Show("tutorial_skip");
        // Measured from the lower right corner, so the negative margin moves the button inwards.
        RectTransform.Of(skip.Node).Place(new Vector2(1, 0), new Vector2(-Layout.Margin, Layout.SkipBottom), Layout.SkipSize, new Vector2(1, 0));
        var action = skip.Node.AddComponent<SkipTutorial>();
        skip.Clicked += action.AskToSkip;
        // Hidden until the manager meets a level with a lesson.
        skip.Node.SetActive(false);
        return skip.Node;
    }
}
