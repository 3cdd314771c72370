using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.Sound;
using Quillmere.UiKit;

namespace Quillmere.Classic;

/// <summary>
/// The classic winning screen's layout: a rounded panel over a dim with the trophy badge at its top, the title,
/// the stars of the result, the bar of collected stars with the gift at its end, and replay, next and leave.
/// </summary>
public static class WinningCanvasTemplate
{
    /// <summary>Above the game screen, below dialogs; the flying stars are drawn above it all.</summary>
    public const int SortingOrder = 500;

    static WinningLayout Layout => WinningLayout.Default;
    // Darker than a dialog's dim: the result is the only thing to look at.
    static readonly Color Dim = new(0.02f, 0.02f, 0.08f, 0.62f);

    // The left and right star of a result lean outwards.
    static readonly float[] StarTilts = [14f, 0f, -14f];

    /// <summary>The screen (hidden) and its star bar; the buttons are the caller's to wire.</summary>
    public sealed record Parts(WinningCanvas Canvas, StarSlider Stars, Button Next, Button Replay, Button Leave);

    public static Parts Build()
    {
        var root = new Node("Winning Canvas");
        // Hidden from the start, so its parts wake when the screen is first shown, wired by then.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        UiWidgets.Dim(root, Dim); // the board behind takes no taps

        // The result over the progress, or beside it where the window is too short for both.
        var panel = UiWidgets.Box(root, "Panel", UiAnchor.Centre, Vector2.Zero, Layout.TallPanel);
        UiWidgets.PanelImage(panel, UiLook.RaisedPanel);
        var blocks = panel.AddComponent<AdaptiveLayoutGroup>();
        blocks.ChildAlignment = TextAnchor.MiddleCenter;
        panel.AddComponent(new PanelFit { panelFor = Layout.PanelFor });
        var result = new Node("Result", panel);
        RectTransform.Of(result).SizeDelta = Layout.ResultBlock;
        var progress = new Node("Progress", panel);
        RectTransform.Of(progress).SizeDelta = Layout.ProgressBlock;

        var panels = new Node[3];
        var trophies = new Node[3];
        var starPositions = new Node[3][];
        for (int stars = 1; stars <= 3; stars++)
            (panels[stars - 1], trophies[stars - 1], starPositions[stars - 1]) = StarsPanel(result, stars);

        var titleLabel = UiWidgets.Label(result, "Title", Layout.TitleSize, UiLook.Text, UiAnchor.Top, new Vector2(0, -Layout.TitleTop), Layout.TitleBox, pivot: UiAnchor.Top);
        titleLabel.Wrap = true;
        titleLabel.MinFontSize = Layout.TitleMinSize;
        var title = titleLabel.Node.AddComponent<LocalizedText>();

        var (slider, barStar) = StarBar(progress, new Vector2(Layout.BarShift, -Layout.BarTop - Layout.BarRoom / 2));
        var prize = UiWidgets.Box(progress, "Prize", UiAnchor.Top, new Vector2(0, -Layout.PrizeTop), Layout.PrizeBox, UiAnchor.Top);
        float iconRoom = Layout.PrizeIconSize + Layout.Gap;
        UiWidgets.Icon(prize, "coin", new Vector2((iconRoom - Layout.PrizeBox.X) / 2, 0), Layout.PrizeIconSize);
        var prizeAmount = UiWidgets.Label(prize, "Amount", Layout.PrizeTextSize, UiLook.Gold, UiAnchor.Centre, new Vector2(iconRoom / 2, 0),
            Layout.PrizeBox - new Vector2(iconRoom, 0), HorizontalAlignment.Left);
        prize.SetActive(false);

        var buttons = UiWidgets.Box(progress, "Buttons", UiAnchor.Top, new Vector2(0, -Layout.ButtonsTop),
            new Vector2(Layout.BlockWidth, Layout.NextSize.Y), UiAnchor.Top);
        var replay = IconButton(buttons, "Replay", "undo", new Vector2(-Layout.RoundButtonsApart, 0));
        var next = UiWidgets.Button(buttons, "Next", CanvasSprites.Ui("button_primary"), UiLook.Primary, UiAnchor.Bottom, Vector2.Zero,
            Layout.NextSize, UiAnchor.Bottom);
        RectTransform.Of(UiWidgets.Caption(next.Node, "Label", "next_level", Layout.NextTextSize, UiLook.PrimaryText).Node).Stretch(bottom: Layout.NextCaptionLift);
        var leave = IconButton(buttons, "Leave", "home", new Vector2(Layout.RoundButtonsApart, 0));

        var starPlayer = StarLanding(barStar);

        var canvas = root.AddComponent(new WinningCanvas
        {
            starsPanels = panels,
            trophies = trophies,
            title = title,
            i18nKeys3Stars = ["win_3_stars_1", "win_3_stars_2", "win_3_stars_3"],
            i18nKeys2Stars = ["win_2_stars_1", "win_2_stars_2"],
            i18nKeys1Star = ["win_1_star_1", "win_1_star_2"],
            prize = prize,
            prizeAmount = prizeAmount,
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
        // Back on the result leaves as its home button does; the keys start on "next".
        UiWidgets.HoldBackKey(root, leave.Submit, next);
        return new Parts(canvas, starSlider, next, replay, leave);
    }

    /// <summary>The stars of one result: the trophy badge at the top of the block and three slots, the first ones won.</summary>
    static (Node Panel, Node Trophy, Node[] Won) StarsPanel(Node parent, int stars)
    {
        var node = new Node($"Stars {stars}", parent);
        RectTransform.Of(node).Stretch();

        var trophy = UiWidgets.Box(node, "Trophy", UiAnchor.Top, new Vector2(0, -Layout.BadgeTop), new Vector2(Layout.BadgeSize, Layout.BadgeSize), UiAnchor.Top);
        UiWidgets.Picture(trophy, CanvasSprites.Icon("trophy"));

        var row = UiWidgets.Box(node, "Stars", UiAnchor.Top, new Vector2(0, -Layout.StarsTop), Layout.StarsBox, UiAnchor.Top);
        var won = new Node[stars];
        for (int i = 0; i < Layout.StarSlots.Length; i++)
        {
            var (position, size) = Layout.StarSlots[i];
            var slot = new Node($"Star {i + 1}", row) { LocalRotation = StarTilts[i] };
            RectTransform.Of(slot).Place(UiAnchor.Centre, position, new Vector2(size, size));
            UiWidgets.Picture(slot, CanvasSprites.Ui(i < stars ? "star_big" : "star_big_empty"));
            if (i < stars)
                won[i] = slot;
        }
        node.SetActive(false);
        return (node, trophy, won);
    }

    /// <summary>A bar of stars on a winning panel: its count under it, a star at its start where the stars land, the gift at its end.</summary>
    public static (Slider Slider, Node Star) StarBar(Node parent, Vector2 fromTop)
    {
        var bar = UiWidgets.Box(parent, "Star Bar", UiAnchor.Top, fromTop, Layout.BarSize);
        UiWidgets.Image(bar, CanvasSprites.Ui("progress_frame"), UiLook.Track, sliced: true);

        // The fill runs between the star and the gift, so 1 of 30 already shows and 29 does not look full; its
        // empty groove shows on the panel.
        var fillArea = new Node("Fill Area", bar);
        RectTransform.Of(fillArea).Stretch(left: Layout.StarOverBar, bottom: Layout.GrooveInset, right: Layout.GiftOverBar, top: Layout.GrooveInset);
        UiWidgets.Image(fillArea, CanvasSprites.Ui("progress_fill"), UiLook.Track, sliced: true);
        var fill = new Node("Fill", fillArea);
        var fillRect = RectTransform.Of(fill).Stretch();
        UiWidgets.Image(fill, CanvasSprites.Ui("progress_fill"), UiLook.StarFill, sliced: true);

        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fillRect;
        slider.MaxValue = 30;

        var star = UiWidgets.Box(bar, "Bar Star", UiAnchor.Left, new Vector2(-Layout.BarStarOut, 0), new Vector2(Layout.BarStarSize, Layout.BarStarSize), UiAnchor.Left);
        UiWidgets.Picture(star, CanvasSprites.Ui("star_big"));
        var gift = UiWidgets.Box(bar, "Gift", UiAnchor.Right, Layout.GiftOut, new Vector2(Layout.GiftSize, Layout.GiftSize), UiAnchor.Right);
        UiWidgets.Picture(gift, CanvasSprites.Icon("gift"));

        var count = UiWidgets.Label(bar, "Count", UiLook.BodySize, UiLook.SoftText, UiAnchor.Bottom, new Vector2(0, -Layout.CountDrop), Layout.CountBox, pivot: UiAnchor.Top);
        count.Wrap = true;
        count.VerticalAlignment = VerticalAlignment.Top;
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

    /// <summary>What a bar's star does as a flying star lands on it: a punch and the star sound.</summary>
    public static EffectPlayer StarLanding(Node barStar)
    {
        var player = barStar.AddComponent<EffectPlayer>();
        player.Add(new ScalePunch(barStar) { Punch = new Vector3(0.35f, 0.35f, 0), Duration = 0.35f, Swings = 3 });
        if (ArtLoader.Clip(ArtCatalog.Sound("star")) is { } starSound)
            player.Add(new PooledEffectSound(starSound) { Volume = 0.8f });
        return player;
    }

    /// <summary>One star flying into a bar.</summary>
    public static Node FlyingStar()
    {
        var star = new Node("Star");
        UiWidgets.Picture(star, CanvasSprites.Ui("star_big"));
        return star;
    }

    /// <summary>A round icon button: the icon's own light plate is the button, as on the game screen.</summary>
    public static Button IconButton(Node parent, string name, string icon, Vector2 fromBottom)
    {
        var button = UiWidgets.IconButton(parent, name, icon);
        RectTransform.Of(button.Node).Place(UiAnchor.Bottom, fromBottom, new Vector2(Layout.RoundButtonSize, Layout.RoundButtonSize), UiAnchor.Bottom);
        return button;
    }
}
