using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.UiKit;

namespace Quillmere.Challenge;

/// <summary>
/// The calendar screen ("daily_challenge"): the top bar with the way back to this month, then the month panel
/// (the month and year between the page buttons, the month's trophy, Play / Continue) and the month pages: the
/// panel over the pages in a tall window, beside them in a wide or short one.
/// </summary>
public static class CalendarScene
{
    public const string Name = GameBoardChallenge.CalendarScene;
    static readonly CalendarLayout Layout = CalendarLayout.Default;
    /// <summary>The calendar goes no further than this year, nor than the catalogue or today.</summary>
    const int LastYear = 2027;

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "daily_challenge", sceneStack);

        var home = UiWidgets.IconButton(canvas, "This Month", "calendar");
        RectTransform.Of(home.Node).Place(UiAnchor.TopRight, new Vector2(-Layout.Margin, -Layout.Margin),
            new Vector2(Layout.IconSize, Layout.IconSize), UiAnchor.TopRight);

        var content = UiWidgets.AdaptiveContent(canvas, "Content", Layout, Layout.TopBar, Layout.BlockGap);

        var panel = Sized(new Node("Month Panel", content), Layout.PanelSize, Layout.PanelSize);
        var stack = panel.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = Layout.Gap;
        stack.ChildAlignment = TextAnchor.MiddleCenter;

        var header = new Node("Header", panel);
        RectTransform.Of(header).SizeDelta = new Vector2(Layout.PanelSize.X, Layout.HeaderHeight);
        var row = header.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Layout.Gap;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var previous = PageButton(header, "Previous Month", flip: false);
        var names = new Node("Names", header);
        RectTransform.Of(names).SizeDelta = new Vector2(Layout.MonthBox.X, Layout.MonthBox.Y + Layout.YearHeight);
        names.AddComponent<VerticalLayoutGroup>().ControlChildCrossSize = true;
        var month = UiWidgets.Label(names, "Month", Layout.MonthTextSize, UiLook.Text);
        RectTransform.Of(month.Node).SizeDelta = Layout.MonthBox;
        var year = UiWidgets.Label(names, "Year", UiLook.BodySize, UiLook.MutedText);
        RectTransform.Of(year.Node).SizeDelta = new Vector2(Layout.MonthBox.X, Layout.YearHeight);
        var next = PageButton(header, "Next Month", flip: true);

        var trophyNode = new Node("Trophy", panel);
        RectTransform.Of(trophyNode).SizeDelta = new Vector2(Layout.TrophySize, Layout.TrophySize);
        var plainTrophy = UiWidgets.Picture(trophyNode, null);
        var fillNode = new Node("Gold Fill", trophyNode);
        RectTransform.Of(fillNode).Stretch();
        var goldFill = UiWidgets.Picture(fillNode, null);
        goldFill.Type = ImageType.Filled;
        goldFill.FillMethod = FillMethod.Vertical;
        var trophy = canvas.AddComponent(new CalendarTrophy { trophyImage = plainTrophy, goldFill = goldFill, trophiesSet = TrophiesSet.Shipped });
        // Gifts left closed are offered again beside the month's trophy.
        Rewards.GiftsDueButton.Build(trophyNode, UiAnchor.Left, new Vector2(-Layout.Gap - Layout.IconSize, 0));

        // Play and Continue share one place, so the panel keeps its shape as days are chosen.
        var playSlot = new Node("Play", panel);
        RectTransform.Of(playSlot).SizeDelta = Layout.PlaySize;
        var play = PlayButton(playSlot, "Play Button", "play");
        var resume = PlayButton(playSlot, "Continue Button", "continue");

        // The pages keep the month's shape inside whatever room the panel leaves them.
        var view = Sized(new Node("Months", content), Layout.MonthSize * Layout.MonthGrowth, Layout.MonthSize * Layout.MonthShrink);
        UiWidgets.Fill(view, Color.White.WithAlpha(0f), raycast: true);
        var pages = new Node("Content", view);
        var scroll = view.AddComponent(new PagedScrollView { Content = RectTransform.Of(pages) });

        var empty = Sized(new Node("challenge_none", content), new Vector2(Layout.EmptyTextWidth, Layout.MonthSize.Y), Layout.MonthSize * Layout.MonthShrink);
        var emptyText = UiWidgets.Text(empty, "Text", "challenge_none", UiLook.BodySize, UiLook.MutedText);
        RectTransform.Of(emptyText.Node).Stretch();
        emptyText.Wrap = true;
        empty.SetActive(false);

        // Back from a challenge won, the calendar asks for a review once two are won.
        new Node("Review Prompt", canvas).AddComponent(new Services.AskUserReview { reviewType = Services.ReviewType.challenge });

        var swipe = canvas.AddComponent(new CalendarSwipe
        {
            monthText = month,
            yearText = year,
            calendarTemplate = CalendarPageTemplate.Build,
            challengeLevels = ChallengeCatalogue.Levels,
            minYear = ChallengeCatalogue.Levels.startYear,
            minMonth = ChallengeCatalogue.Levels.startMonth,
            maxYear = LastYear,
            maxMonth = 12,
            playButton = play,
            continueButton = resume,
            homeButton = home,
            previousButton = previous,
            nextButton = next,
            emptyState = empty,
            horizontalScrollSnap = scroll,
            sceneStack = sceneStack,
            calendarTrophy = trophy,
        });
        var pageKeys = canvas.AddComponent(new PageKeys { ArrowsTurnPages = false });
        pageKeys.Previous += swipe.PreviousMonth;
        pageKeys.Next += swipe.NextMonth;
        UiWidgets.AddClickSounds(canvas);
    }

    /// <summary>A part of the content at <paramref name="preferred"/>, giving way down to <paramref name="min"/> where the window is short.</summary>
    static Node Sized(Node node, Vector2 preferred, Vector2 min)
    {
        RectTransform.Of(node).SizeDelta = preferred;
        var size = node.AddComponent<LayoutElement>();
        size.PreferredSize = preferred;
        size.MinSize = min;
        return node;
    }

    static Button PlayButton(Node slot, string name, string key)
    {
        var button = UiWidgets.Button(slot, name, "button_primary", out var caption, Layout.PlayTextSize);
        caption.Node.AddComponent<Shell.LocalizedText>().Show(key);
        RectTransform.Of(button.Node).Stretch();
        button.Node.SetActive(false);
        return button;
    }

    static Button PageButton(Node header, string name, bool flip)
    {
        var button = UiWidgets.IconButton(header, name, "back");
        RectTransform.Of(button.Node).SizeDelta = new Vector2(Layout.IconSize, Layout.IconSize);
        if (flip)
            button.Node.LocalScale = new Vector3(-1f, 1f, 1f);
        return button;
    }
}
