using Quillmere.Engine.Backends;
using System.Numerics;
using Quillmere.Art;
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Missions;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Sound;
using Quillmere.Achievements;
using Quillmere.Custom.Look;

namespace Quillmere.UiKit;

public static partial class UiWidgets
{
    public const float TopBarHeight = 168f;

    /// <summary>Below every screen canvas.</summary>
    const int BackdropSortingOrder = -100;

    /// <summary>
    /// A screen with the camera, the chosen background, a canvas that fades in and the back history;
    /// returns the canvas node and its history.
    /// </summary>
    public static (Node canvas, SceneStack sceneStack) Screen()
    {
        PlayOptions.Apply();
        var cameraNode = new Node("Main Camera");
        var camera = cameraNode.AddComponent<Camera>();
        camera.BackgroundColor = UiLook.BackgroundTop;

        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<ScreenFadeIn>();

        // The picture fills the whole window, whatever its shape; the controls stay on the canvas above it.
        var backdrop = new Node("Backdrop");
        var backdropCanvas = backdrop.AddComponent<Canvas>();
        backdropCanvas.Scaling = CanvasScaling.Cover;
        backdropCanvas.SortingOrder = BackdropSortingOrder;
        var background = new Node("Background", backdrop);
        RectTransform.Of(background).Stretch();
        var image = background.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Background(CustomData.DefaultId);
        image.RaycastTarget = false;
        background.AddComponent(new CustomBackgroundSkin { skinCollection = CustomCatalogue.Backgrounds });
        ContrastDim(backdrop);

        new Node("Achievements").AddComponent<AchievementsInitialization>();
        var sceneStack = new Node("SceneStack").AddComponent<SceneStack>();
        return (canvas, sceneStack);
    }

    /// <summary>
    /// In high contrast every background is darkened the same way, so white text and outlines stand out on
    /// the brightest picture as on the darkest.
    /// </summary>
    public static readonly Color ContrastDimColor = Color.Black.WithAlpha(0.6f);

    static void ContrastDim(Node backdrop)
    {
        var dim = new Node("Contrast Dim", backdrop);
        RectTransform.Of(dim).Stretch();
        Fill(dim, ContrastDimColor);
        OptionShown.Add(dim, OptionShown.Contrast);
    }

    /// <summary>Gives every button of the screen its click; call once the screen's controls exist.</summary>
    public static void AddClickSounds(Node canvas) =>
        canvas.AddComponent(new AllButtonsClickSound { clickSound = new GlobalSound(ArtLoader.Clip(ArtCatalog.Sound("click"))) });

    /// <summary>
    /// Lays <paramref name="node"/> out as a column <paramref name="width"/> wide, centred in the window, from
    /// <paramref name="top"/> under its top to <paramref name="bottom"/> over its foot: a list keeps its shape in a wide window.
    /// </summary>
    public static void CentredColumn(Node node, float width, float top, float bottom)
    {
        var rect = RectTransform.Of(node);
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = UiAnchor.Top;
        rect.SizeDelta = new Vector2(width, -top - bottom);
        rect.AnchoredPosition = new Vector2(0, -top);
    }

    /// <summary>
    /// The part of a screen under its top bar, inside the margins: its children in a column while the room is tall
    /// and side by side once it is wide, each stretched across and sized along by its <see cref="LayoutElement"/>.
    /// </summary>
    public static Node AdaptiveContent(Node canvas, string name, ScreenLayout layout, float top, float spacing)
    {
        var content = new Node(name, canvas);
        RectTransform.Of(content).Stretch(left: layout.Margin, bottom: layout.Margin, right: layout.Margin, top: top);
        var sides = content.AddComponent<AdaptiveLayoutGroup>();
        sides.Spacing = spacing;
        sides.ChildAlignment = TextAnchor.MiddleCenter;
        sides.ControlChildCrossSize = true;
        sides.ControlChildMainSize = true;
        return content;
    }

    /// <summary>
    /// A centred column under the top bar that scrolls when a short window cannot hold it: its children stack
    /// downwards, a grid apart, and the column grows to fit them.
    /// </summary>
    public static (Node Column, ScrollView Scroll) ScrollingColumn(Node canvas, float width, float top)
    {
        var view = new Node("View", canvas);
        CentredColumn(view, width, top, UiLook.Margin);
        var scroll = view.AddComponent<ScrollView>();
        view.AddComponent<RectMask>();
        var column = new Node("Column", view);
        scroll.Content = RectTransform.Of(column);
        var stack = column.AddComponent<VerticalLayoutGroup>();
        stack.FitContent = true;
        stack.Spacing = UiLook.Grid;
        stack.ChildAlignment = TextAnchor.UpperCenter;
        return (column, scroll);
    }

    /// <summary>
    /// The cells of a scrolling list: the fewest columns whose rows fit the view's height, no more than its width
    /// takes, in the view's middle while they fit it; the list scrolls once they do not, and its bar shows it.
    /// </summary>
    public static Node CellList(ScrollView scroll, string name, Vector2 cell, float gap)
    {
        var content = new Node(name, scroll.Node);
        scroll.Content = RectTransform.Of(content);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(gap, gap);
        grid.FewestColumns = true;
        grid.FitContent = true;
        grid.FitContentAtLeastParent = true;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        ScrollHint(scroll);
        return content;
    }

    /// <summary>
    /// A thin bar along the right edge of a list's view, drawn only while the list is taller than the view: the
    /// player sees there is more below (or above) and how far it goes.
    /// </summary>
    public static ScrollIndicator ScrollHint(ScrollView scroll)
    {
        var node = new Node("Scroll Bar", scroll.Node);
        var rect = RectTransform.Of(node);
        rect.AnchorMin = UiAnchor.BottomRight;
        rect.AnchorMax = UiAnchor.TopRight;
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.SizeDelta = new Vector2(UiLook.ScrollBarWidth, 0);
        rect.AnchoredPosition = Vector2.Zero;
        return node.AddComponent(new ScrollIndicator { Scroll = scroll, Color = UiLook.ScrollThumb, TrackColor = UiLook.ScrollTrack });
    }

    /// <summary>The top bar: the back arrow at the left (also the back key) and the screen's title.</summary>
    public static TextLabel TopBar(Node canvas, string titleKey, SceneStack sceneStack)
    {
        var back = IconButton(canvas, "Back Button", "back");
        RectTransform.Of(back.Node).Place(UiAnchor.TopLeft, new Vector2(UiLook.Margin, -UiLook.Margin), new Vector2(IconButtonSize, IconButtonSize));
        back.Node.AddComponent<BackButton>();
        back.Clicked += sceneStack.Back;
        PadHint.Add(back.Node, PadButton.East);

        var title = Text(canvas, "Title", titleKey, UiLook.TitleSize * 0.75f, UiLook.Text);
        float side = UiLook.Margin * 2 + IconButtonSize;
        var rect = RectTransform.Of(title.Node);
        rect.AnchorMin = UiAnchor.TopLeft;
        rect.AnchorMax = UiAnchor.TopRight;
        rect.Pivot = UiAnchor.Top;
        rect.SizeDelta = new Vector2(-2 * side, IconButtonSize);
        rect.AnchoredPosition = new Vector2(0, -UiLook.Margin);
        return title;
    }
}
