using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.Sound;
using Quillmere.UiKit;

namespace Quillmere.Missions;

/// <summary>
/// The missions screen's layout: over a dim, a rounded panel clear of the bottom banner with the title, the easy,
/// normal and hard cards (scrolling where the window is short), a line on where looks come from, and the bar of
/// completed missions with the gift at its end beside Next (OK when no win led here). Sizes from <see cref="MissionsLayout"/>.
/// </summary>
public static class DailyMissionsCanvasTemplate
{
    /// <summary>Above the winning screens, below the gift screen and dialogs.</summary>
    public const int SortingOrder = 600;

    static readonly MissionsLayout Layout = MissionsLayout.Default;
    const float ChimeVolume = 0.8f;

    public static DailyMissionsCanvas Build(bool afterWin)
    {
        ItemTextSprites.Register();
        var root = new Node("Daily Missions Canvas");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UiWidgets.Dim(root, UiLook.Dim);

        var panel = Panel(root);
        Header(panel);
        var (cards, scroll) = CardList(panel);
        var easy = MissionPanelTemplate.Build(cards, "Easy Mission", "mission_easy", Layout);
        var normal = MissionPanelTemplate.Build(cards, "Normal Mission", "mission_normal", Layout);
        var hard = MissionPanelTemplate.Build(cards, "Hard Mission", "mission_hard", Layout);

        var hint = UiWidgets.Label(panel, "Looks From", UiLook.SmallSize, UiLook.SoftText);
        hint.Wrap = true;
        hint.Node.AddComponent<LocalizedText>().Show("missions_looks_from");
        RectTransform.Of(hint.Node).SizeDelta = new Vector2(0, Layout.HintHeight);

        var footer = MissionPanelTemplate.Row(panel, "Footer", Layout.FooterHeight, TextAnchor.MiddleCenter);
        // Room inside the panel's edge for the keyboard ring around Next.
        footer.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(0, Layout.Margin, 0, 0);
        var counter = Counter(footer);
        var next = UiWidgets.Button(footer, "Next", CanvasSprites.Ui("button_primary"), UiLook.Primary, UiAnchor.Centre, Vector2.Zero, Layout.NextSize);
        RectTransform.Of(UiWidgets.Caption(next.Node, "Label", afterWin ? "next_level" : "ok", UiLook.ButtonSize, UiLook.PrimaryText).Node).Stretch(bottom: 8);
        next.Node.AddComponent<PressScale>();

        // A chime as each mission is completed on the screen.
        var chime = ArtLoader.Clip(ArtCatalog.Sound("complete"));
        foreach (var card in new[] { easy, normal, hard })
            card.onMissionAchieved += () => AudioSourcePool.Instance?.PlayOneShot(chime, ChimeVolume);

        var canvas = root.AddComponent(new DailyMissionsCanvas
        {
            easyMissionPanel = easy,
            normalMissionPanel = normal,
            hardMissionPanel = hard,
            nextButton = next,
            missionCounter = counter,
            cardsScroll = scroll,
            looksFrom = hint,
        });
        UiWidgets.AddClickSounds(root);
        return canvas;
    }

    /// <summary>
    /// The panel, as tall and wide as it wants where the window has room, and never past the window's margins or
    /// over the bottom banner: the room's column sizes its height, the row inside its width.
    /// </summary>
    static Node Panel(Node root)
    {
        var room = new Node("Room", root);
        RectTransform.Of(room).Stretch(left: Layout.Margin, bottom: Layout.BannerClearance + Layout.Gap, right: Layout.Margin, top: Layout.Margin);
        var column = room.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ControlChildMainSize = true;
        column.ControlChildCrossSize = true;

        var row = new Node("Row", room);
        RectTransform.Of(row).SizeDelta = new Vector2(0, Layout.PanelHeight);
        var rowHeight = row.AddComponent<LayoutElement>();
        rowHeight.MinSize = new Vector2(0, Layout.PanelMinHeight);
        var across = row.AddComponent<HorizontalLayoutGroup>();
        across.ChildAlignment = TextAnchor.MiddleCenter;
        across.ControlChildMainSize = true;
        across.ControlChildCrossSize = true;

        var panel = new Node("Panel", row);
        RectTransform.Of(panel).SizeDelta = new Vector2(Layout.PanelWidth, 0);
        var width = panel.AddComponent<LayoutElement>();
        width.MinSize = new Vector2(Layout.PanelMinWidth, 0);
        UiWidgets.PanelImage(panel, UiLook.RaisedPanel);
        var stack = panel.AddComponent<VerticalLayoutGroup>();
        stack.Padding = new RectOffset(Layout.Padding, Layout.Padding, Layout.Padding, Layout.Padding);
        stack.Spacing = Layout.Gap;
        stack.ChildAlignment = TextAnchor.UpperCenter;
        stack.ControlChildMainSize = true;
        stack.ControlChildCrossSize = true;
        return panel;
    }

    /// <summary>The missions icon and the title, side by side.</summary>
    static void Header(Node panel)
    {
        var header = MissionPanelTemplate.Row(panel, "Header", Layout.HeaderHeight, TextAnchor.MiddleCenter);
        UiWidgets.Icon(header, "missions", Vector2.Zero, Layout.IconSize);
        var title = UiWidgets.Text(header, "Title", "daily_missions", UiLook.TitleSize * 0.75f, UiLook.Text);
        RectTransform.Of(title.Node).SizeDelta = Layout.TitleBox;
        title.Node.AddComponent<LayoutElement>().MinSize = new Vector2(Layout.TitleMinWidth, Layout.TitleBox.Y);
    }

    /// <summary>The three cards in a column that scrolls when the panel cannot hold them all.</summary>
    static (Node Cards, ScrollView Scroll) CardList(Node panel)
    {
        var view = new Node("Cards View", panel);
        RectTransform.Of(view).SizeDelta = new Vector2(0, Layout.CardsHeight);
        var size = view.AddComponent<LayoutElement>();
        size.MinSize = new Vector2(0, Layout.CardsMinHeight);
        var scroll = view.AddComponent<ScrollView>();
        view.AddComponent<RectMask>();
        view.AddComponent(new KeyboardScroll { scroll = scroll });
        var cards = new Node("Cards", view);
        scroll.Content = RectTransform.Of(cards);
        var stack = cards.AddComponent<VerticalLayoutGroup>();
        // Room at the top and the right for the completed check on a card's corner.
        stack.Padding = new RectOffset(0, Layout.CheckOverhang, Layout.CheckOverhang, 0);
        stack.FitContent = true;
        stack.Spacing = Layout.Gap;
        stack.ControlChildCrossSize = true;
        return (cards, scroll);
    }

    /// <summary>
    /// The completed missions towards the gift: the caption over the footer's whole height but the bar's row, so
    /// it wraps into the room above Next where a narrow panel needs more lines; under it the bar, its count and the
    /// gift at its end.
    /// </summary>
    static MissionCounter Counter(Node footer)
    {
        var box = new Node("Missions Counter", footer);
        RectTransform.Of(box).SizeDelta = new Vector2(0, Layout.FooterHeight);
        box.AddComponent<LayoutElement>().Flexible = new Vector2(1, 0);
        var rows = box.AddComponent<VerticalLayoutGroup>();
        rows.ControlChildCrossSize = true;

        var caption = UiWidgets.Text(box, "Caption", "missions_gift_progress", UiLook.SmallSize, UiLook.SoftText, HorizontalAlignment.Left);
        caption.Wrap = true;
        caption.VerticalAlignment = VerticalAlignment.Bottom;
        RectTransform.Of(caption.Node).SizeDelta = new Vector2(0, Layout.GiftCaptionHeight);

        var line = MissionPanelTemplate.Row(box, "Gift Bar", Layout.GiftSize);
        var bar = UiWidgets.ProgressBar(line, "Bar", UiAnchor.Centre, Vector2.Zero, Vector2.Zero, UiLook.Green);
        MissionPanelTemplate.Grow(bar.Node.Parent!, Layout.BarHeight);
        var count = UiWidgets.Label(line, "Count", UiLook.BodySize, UiLook.Text, HorizontalAlignment.Right);
        RectTransform.Of(count.Node).SizeDelta = new Vector2(Layout.CountWidth, Layout.GiftSize);
        UiWidgets.Icon(line, "gift", Vector2.Zero, Layout.GiftSize);
        return box.AddComponent(new MissionCounter { slider = bar, countText = count });
    }
}
