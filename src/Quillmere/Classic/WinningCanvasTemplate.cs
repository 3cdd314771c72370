using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.Sound;

namespace Quillmere.Classic;

/// <summary>
/// The classic winning screen's layout: a rounded panel over a dim with the trophy on its top edge, the title,
/// the stars of the result, the bar of collected stars with the gift at its end, and replay, next and leave.
/// </summary>
public static class WinningCanvasTemplate
{
    /// <summary>Above the game screen, below dialogs; the flying stars are drawn above it all.</summary>
    public const int SortingOrder = 500;

    static readonly Vector2 PanelSize = new(920, 1240);
    static readonly Color Dim = new(0.02f, 0.02f, 0.08f, 0.62f);
    static readonly Color PanelColor = Color.FromHex("#3A3A86");
    static readonly Color Primary = Color.FromHex("#FFB833");
    static readonly Color PrimaryText = Color.FromHex("#3A2300");
    static readonly Color BarTrack = new(1f, 1f, 1f, 0.32f);
    static readonly Color BarFill = Color.FromHex("#FFC93C");
    static readonly Color SoftText = new(0.86f, 0.88f, 1f, 0.9f);
    static readonly ColorBlock ButtonTints = new(
        Color.White, new Color(1.04f, 1.04f, 1.04f), new Color(0.92f, 0.92f, 0.92f), new Color(1f, 1f, 1f, 0.4f));

    // Left, centre and right star of a panel: the side ones smaller, lower and tilted outwards.
    static readonly (Vector2 Position, float Size, float Rotation)[] StarSlots =
    [
        (new Vector2(-235, -40), 210, 14f),
        (new Vector2(0, 10), 270, 0f),
        (new Vector2(235, -40), 210, -14f),
    ];

    /// <summary>The screen (hidden) and its star bar; the buttons are the caller's to wire.</summary>
    public sealed record Parts(WinningCanvas Canvas, StarSlider Stars, Button Next, Button Replay, Button Leave);

    public static Parts Build()
    {
        var root = new Node("Winning Canvas");
        // Hidden from the start, so its parts wake when the screen is first shown, wired by then.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        var dim = new Node("Dim", root);
        RectTransform.Of(dim).Stretch();
        dim.AddComponent<UIImage>().Color = Dim; // the board behind takes no taps

        var panel = new Node("Panel", root);
        RectTransform.Of(panel).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30), PanelSize);
        var panelImage = panel.AddComponent<UIImage>();
        panelImage.Color = PanelColor;
        panelImage.Sprite = CanvasSprites.Ui("panel");
        panelImage.Type = ImageType.Sliced;

        var panels = new Node[3];
        var trophies = new Node[3];
        var starPositions = new Node[3][];
        for (int stars = 1; stars <= 3; stars++)
            (panels[stars - 1], trophies[stars - 1], starPositions[stars - 1]) = StarsPanel(panel, stars);

        var titleNode = new Node("Title", panel);
        RectTransform.Of(titleNode).Place(new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(840, 130), new Vector2(0.5f, 1));
        var titleLabel = titleNode.AddComponent<TextLabel>();
        titleLabel.FontSize = 96;
        titleLabel.MinFontSize = 60;
        titleLabel.Color = Color.White;
        titleLabel.HorizontalAlignment = HorizontalAlignment.Center;
        titleLabel.VerticalAlignment = VerticalAlignment.Middle;
        var title = titleNode.AddComponent<LocalizedText>();

        var (slider, barStar) = StarBar(panel);
        var next = TextButton(panel, "Next", "next_level", new Vector2(0, 96), new Vector2(440, 156));
        var replay = IconButton(panel, "Replay", "undo", new Vector2(-318, 96));
        var leave = IconButton(panel, "Leave", "home", new Vector2(318, 96));

        var starPlayer = barStar.AddComponent<EffectPlayer>();
        starPlayer.Add(new ScalePunch(barStar) { Punch = new Vector3(0.35f, 0.35f, 0), Duration = 0.35f, Swings = 3 });
        if (ArtLoader.Clip(ArtCatalog.Sound("star")) is { } starSound)
            starPlayer.Add(new PooledEffectSound(starSound) { Volume = 0.8f });

        var canvas = root.AddComponent(new WinningCanvas
        {
            starsPanels = panels,
            trophies = trophies,
            title = title,
            i18nKeys3Stars = ["win_3_stars_1", "win_3_stars_2", "win_3_stars_3"],
            i18nKeys2Stars = ["win_2_stars_1", "win_2_stars_2"],
            i18nKeys1Star = ["win_1_star_1", "win_1_star_2"],
        });
        var starSlider = slider.Node.AddComponent(new StarSlider
        {
            slider = slider,
            starPlayer = starPlayer,
            animatedStarDestination = barStar,
            starTemplate = FlyingStar,
            oneStarPosition = starPositions[0],
            twoStarPosition = starPositions[1],
            threeStarPosition = starPositions[2],
        });
        return new Parts(canvas, starSlider, next, replay, leave);
    }

    /// <summary>The stars of one result: the trophy on the panel's edge and three slots, the first ones won.</summary>
    static (Node Panel, Node Trophy, Node[] Won) StarsPanel(Node parent, int stars)
    {
        var node = new Node($"Stars {stars}", parent);
        RectTransform.Of(node).Stretch();

        var trophy = new Node("Trophy", node);
        RectTransform.Of(trophy).Place(new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(290, 290), new Vector2(0.5f, 0.5f));
        Picture(trophy, CanvasSprites.Icon("trophy"));

        var row = new Node("Stars", node);
        RectTransform.Of(row).Place(new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(760, 300), new Vector2(0.5f, 0.5f));
        var won = new Node[stars];
        for (int i = 0; i < StarSlots.Length; i++)
        {
            var (position, size, rotation) = StarSlots[i];
            var slot = new Node($"Star {i + 1}", row) { LocalRotation = rotation };
            RectTransform.Of(slot).Place(new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
            Picture(slot, CanvasSprites.Ui(i < stars ? "star_big" : "star_big_empty"));
            if (i < stars)
                won[i] = slot;
        }
        node.SetActive(false);
        return (node, trophy, won);
    }

    /// <summary>The bar of collected stars: its count under it, a star at its start where the stars land, the gift at its end.</summary>
    static (Slider Slider, Node Star) StarBar(Node parent)
    {
        var bar = new Node("Star Bar", parent);
        RectTransform.Of(bar).Place(new Vector2(0.5f, 1), new Vector2(30, -790), new Vector2(600, 64), new Vector2(0.5f, 0.5f));
        var track = bar.AddComponent<UIImage>();
        track.Sprite = CanvasSprites.Ui("progress_frame");
        track.Type = ImageType.Sliced;
        track.Color = BarTrack;
        track.RaycastTarget = false;

        var fillArea = new Node("Fill Area", bar);
        RectTransform.Of(fillArea).Stretch(left: 8, bottom: 8, right: 8, top: 8);
        var fill = new Node("Fill", fillArea);
        var fillRect = RectTransform.Of(fill).Stretch();
        var fillImage = fill.AddComponent<UIImage>();
        fillImage.Sprite = CanvasSprites.Ui("progress_fill");
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = BarFill;
        fillImage.RaycastTarget = false;

        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fillRect;
        slider.MaxValue = 30;

        var star = new Node("Bar Star", bar);
        RectTransform.Of(star).Place(new Vector2(0, 0.5f), new Vector2(-20, 0), new Vector2(120, 120));
        Picture(star, CanvasSprites.Ui("star_big"));

        var gift = new Node("Gift", bar);
        RectTransform.Of(gift).Place(new Vector2(1, 0.5f), new Vector2(34, 4), new Vector2(128, 128));
        Picture(gift, CanvasSprites.Icon("gift"));

        var countNode = new Node("Count", bar);
        RectTransform.Of(countNode).Place(new Vector2(0.5f, 0), new Vector2(0, -16), new Vector2(400, 56), new Vector2(0.5f, 1));
        var count = countNode.AddComponent<TextLabel>();
        count.FontSize = 40;
        count.Color = SoftText;
        count.HorizontalAlignment = HorizontalAlignment.Center;
        int shown = -1;
        slider.ValueChanged += value =>
        {
            // A new text only when the whole number changes, not every frame of the count.
            int whole = (int)value;
            if (whole == shown)
                return;
            shown = whole;
            count.Text = $"{whole} / {(int)slider.MaxValue}";
        };
        return (slider, star);
    }

    static Node FlyingStar()
    {
        var star = new Node("Star");
        Picture(star, CanvasSprites.Ui("star_big"));
        return star;
    }

    static void Picture(Node node, Engine.Assets.Sprite? sprite)
    {
        var image = node.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    static Button TextButton(Node parent, string name, string key, Vector2 fromBottom, Vector2 size)
    {
        var node = PrimaryButton(parent, name, fromBottom, size);
        var labelNode = new Node("Label", node.Node);
        RectTransform.Of(labelNode).Stretch(bottom: 8);
        var label = labelNode.AddComponent<TextLabel>();
        label.FontSize = 64;
        label.Color = PrimaryText;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        labelNode.AddComponent<LocalizedText>().Show(key);
        return node;
    }

    /// <summary>A round icon button: the icon's own light plate is the button, as on the game screen.</summary>
    static Button IconButton(Node parent, string name, string icon, Vector2 fromBottom)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0f), fromBottom, new Vector2(156, 156), new Vector2(0.5f, 0f));
        var image = node.AddComponent<UIImage>();
        image.Sprite = CanvasSprites.Icon(icon);
        image.PreserveAspect = true;
        var button = node.AddComponent<Button>();
        button.Colors = ButtonTints;
        return button;
    }

    static Button PrimaryButton(Node parent, string name, Vector2 fromBottom, Vector2 size)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0f), fromBottom, size, new Vector2(0.5f, 0f));
        var image = node.AddComponent<UIImage>();
        image.Color = Primary;
        image.Sprite = CanvasSprites.Ui("button_primary");
        image.Type = ImageType.Sliced;
        var button = node.AddComponent<Button>();
        button.Colors = ButtonTints;
        return button;
    }
}
