using System.Numerics;
using Quillmere.Art;
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Sound;

namespace Quillmere.Shell;

/// <summary>The menus' building blocks, so every screen shares one background, one type scale and one kind of button.</summary>
public static class ShellWidgets
{
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    public const float TopBarHeight = 168f;
    public const float IconButtonSize = 128f;

    static GlobalSound? click;

    /// <summary>
    /// A screen with the camera, the chosen background, a canvas that fades in and the back history;
    /// returns the canvas node and its history.
    /// </summary>
    public static (Node canvas, SceneStack sceneStack) Screen()
    {
        var cameraNode = new Node("Main Camera");
        var camera = cameraNode.AddComponent<Camera>();
        camera.BackgroundColor = ShellLook.Fallback;

        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<ScreenFadeIn>();

        var background = new Node("Background", canvas);
        RectTransform.Of(background).Stretch();
        var image = background.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Background(ChosenBackground()) ?? CanvasSprites.Background(CustomData.DefaultId);
        image.RaycastTarget = false;

        var sceneStack = new Node("SceneStack").AddComponent<SceneStack>();
        return (canvas, sceneStack);
    }

    /// <summary>Gives every button of the screen its click; call once the screen's controls exist.</summary>
    public static void AddClickSounds(Node canvas) =>
        canvas.AddComponent(new AllButtonsClickSound { clickSound = click ??= GlobalSound.Load(ArtCatalog.Sound("click")) });

    static string ChosenBackground()
    {
        if (CustomPersistence.data == null)
            CustomPersistence.LoadData();
        return CustomPersistence.data?.selectedSkin ?? CustomData.DefaultId;
    }

    public static TextLabel Label(Node parent, string name, float size, Color color,
        HorizontalAlignment horizontal = HorizontalAlignment.Center, VerticalAlignment vertical = VerticalAlignment.Middle)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node);
        var label = node.AddComponent<TextLabel>();
        label.FontSize = size;
        label.MinFontSize = Math.Min(size, ShellLook.SmallSize * 0.75f);
        label.Color = color;
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;
        label.Overflow = TextOverflow.ShrinkToFit;
        label.Wrap = false;
        return label;
    }

    /// <summary>A label that shows one text of the game's table in the selected language.</summary>
    public static TextLabel Text(Node parent, string name, string key, float size, Color color,
        HorizontalAlignment horizontal = HorizontalAlignment.Center)
    {
        var label = Label(parent, name, size, color, horizontal);
        label.Node.AddComponent<LocalizedText>().Show(key);
        return label;
    }

    /// <summary>A rounded button (<c>button_primary</c>, <c>button_secondary</c>, <c>button_green</c>) with a caption stretched over it.</summary>
    public static Button Button(Node parent, string name, string picture, out TextLabel caption, float captionSize = ShellLook.ButtonSize)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node);
        var image = node.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Ui(picture);
        image.Type = ImageType.Sliced;
        if (image.Sprite == null)
            image.Color = picture == "button_primary" ? ShellLook.Accent : ShellLook.Secondary;
        var button = Pressable(node);
        caption = Label(node, "Caption", captionSize, picture == "button_primary" ? ShellLook.PrimaryText : ShellLook.Text);
        // The bottom lip of the picture is part of the button; the caption sits on its face.
        RectTransform.Of(caption.Node).Stretch(left: 36, bottom: 20, right: 36, top: 8);
        return button;
    }

    /// <summary>A secondary menu button: an icon at the left and its caption beside it.</summary>
    public static Button MenuButton(Node parent, string name, string icon, string key)
    {
        var button = Button(parent, name, "button_secondary", out var caption, ShellLook.BodySize);
        caption.Node.AddComponent<LocalizedText>().Show(key);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        RectTransform.Of(caption.Node).Stretch(left: 136, bottom: 20, right: 28, top: 8);
        var iconNode = new Node("Icon", button.Node);
        RectTransform.Of(iconNode).Place(new Vector2(0f, 0.5f), new Vector2(28, 6), new Vector2(88, 88), new Vector2(0f, 0.5f));
        var image = iconNode.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Icon(icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>A round icon button (the icons on their light plates).</summary>
    public static Button IconButton(Node parent, string name, string icon)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).SizeDelta = new Vector2(IconButtonSize, IconButtonSize);
        var image = node.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Icon(icon);
        image.PreserveAspect = true;
        return Pressable(node);
    }

    static Button Pressable(Node node)
    {
        var button = node.AddComponent<Button>();
        button.Colors = ShellLook.ButtonTints;
        node.AddComponent<PressScale>();
        return button;
    }

    /// <summary>A centred rounded panel with its title at the top, inset by <paramref name="titleInset"/> at each side.</summary>
    public static Node Panel(Node parent, string name, Vector2 size, string titleKey, float titleInset)
    {
        var panel = new Node(name, parent);
        RectTransform.Of(panel).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = panel.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Ui("panel");
        image.Type = ImageType.Sliced;
        var title = Text(panel, "Title", titleKey, ShellLook.TitleSize * 0.7f, ShellLook.Text);
        RectTransform.Of(title.Node).Place(new Vector2(0.5f, 1f), new Vector2(0, -64), new Vector2(size.X - 2 * titleInset, 116));
        return panel;
    }

    /// <summary>The top bar: the back arrow at the left (also the back key) and the screen's title.</summary>
    public static TextLabel TopBar(Node canvas, string titleKey, SceneStack sceneStack)
    {
        var back = IconButton(canvas, "Back Button", "back");
        RectTransform.Of(back.Node).Place(TopLeft, new Vector2(ShellLook.Margin, -ShellLook.Margin), new Vector2(IconButtonSize, IconButtonSize));
        back.Node.AddComponent<BackButton>();
        back.Clicked += sceneStack.Back;

        var title = Text(canvas, "Title", titleKey, ShellLook.TitleSize * 0.75f, ShellLook.Text);
        float side = ShellLook.Margin * 2 + IconButtonSize;
        var rect = RectTransform.Of(title.Node);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = TopRight;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-2 * side, IconButtonSize);
        rect.AnchoredPosition = new Vector2(0, -ShellLook.Margin);
        return title;
    }
}
