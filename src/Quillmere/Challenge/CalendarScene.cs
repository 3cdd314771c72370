using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.UiKit;

namespace Quillmere.Challenge;

/// <summary>
/// The calendar screen ("daily_challenge"): the top bar with the way back to this month, the month and year
/// between the page buttons, the month's trophy, the month pages and Play / Continue.
/// </summary>
public static class CalendarScene
{
    public const string Name = GameBoardChallenge.CalendarScene;
    const float HeaderY = -250f;
    const float TrophyY = -455f;
    const float PagesTop = -590f;
    const float PlayY = -1700f;
    static readonly Vector2 PlaySize = new(640, 176);
    /// <summary>The calendar goes no further than this year, nor than the catalogue or today.</summary>
    const int LastYear = 2027;

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "daily_challenge", sceneStack);

        var home = UiWidgets.IconButton(canvas, "This Month", "calendar");
        RectTransform.Of(home.Node).Place(UiAnchor.TopRight, new Vector2(-UiLook.Margin, -UiLook.Margin),
            new Vector2(UiWidgets.IconButtonSize, UiWidgets.IconButtonSize), UiAnchor.TopRight);

        var month = UiWidgets.Label(canvas, "Month", UiLook.TitleSize * 0.7f, UiLook.Text, UiAnchor.Top, new Vector2(0, HeaderY + 28), new Vector2(600, 84));
        var year = UiWidgets.Label(canvas, "Year", UiLook.BodySize, UiLook.MutedText, UiAnchor.Top, new Vector2(0, HeaderY - 44), new Vector2(600, 56));
        var previous = PageButton(canvas, "Previous Month", -400, flip: false);
        var next = PageButton(canvas, "Next Month", 400, flip: true);

        var trophyNode = UiWidgets.Box(canvas, "Trophy", UiAnchor.Top, new Vector2(0, TrophyY), new Vector2(220, 220));
        var plainTrophy = UiWidgets.Picture(trophyNode, null);
        var fillNode = UiWidgets.Box(trophyNode, "Gold Fill", UiAnchor.Centre, Vector2.Zero, new Vector2(220, 220));
        var goldFill = UiWidgets.Picture(fillNode, null);
        goldFill.Type = ImageType.Filled;
        goldFill.FillMethod = FillMethod.Vertical;
        var trophy = canvas.AddComponent(new CalendarTrophy { trophyImage = plainTrophy, goldFill = goldFill, trophiesSet = TrophiesSet.Shipped });
        // Gifts left closed are offered again beside the month's trophy.
        Rewards.GiftsDueButton.Build(canvas, UiAnchor.Top, new Vector2(-300, TrophyY + UiWidgets.IconButtonSize / 2));

        var view = UiWidgets.Box(canvas, "Months", UiAnchor.Top, new Vector2(0, PagesTop), new Vector2(1080, CalendarPageTemplate.Height), UiAnchor.Top);
        UiWidgets.Fill(view, Color.White.WithAlpha(0f), raycast: true);
        var content = new Node("Content", view);
        var scroll = view.AddComponent(new PagedScrollView { Content = RectTransform.Of(content) });

        var empty = UiWidgets.Text(canvas, "challenge_none", UiLook.BodySize, UiLook.MutedText, UiAnchor.Top,
            new Vector2(0, PagesTop - CalendarPageTemplate.Height / 2), new Vector2(900, 200), wrap: true);
        empty.Node.SetActive(false);

        // Back from a challenge won, the calendar asks for a review once two are won.
        new Node("Review Prompt", canvas).AddComponent(new Services.AskUserReview { reviewType = Services.ReviewType.challenge });

        var play = PlayButton(canvas, "Play Button", "play");
        var resume = PlayButton(canvas, "Continue Button", "continue");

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
            emptyState = empty.Node,
            horizontalScrollSnap = scroll,
            sceneStack = sceneStack,
            calendarTrophy = trophy,
        });
        var pageKeys = canvas.AddComponent(new PageKeys { ArrowsTurnPages = false });
        pageKeys.Previous += swipe.PreviousMonth;
        pageKeys.Next += swipe.NextMonth;
        UiWidgets.AddClickSounds(canvas);
    }

    static Button PlayButton(Node canvas, string name, string key)
    {
        var button = UiWidgets.Button(canvas, name, "button_primary", out var caption, UiLook.TitleSize * 0.7f);
        caption.Node.AddComponent<Shell.LocalizedText>().Show(key);
        RectTransform.Of(button.Node).Place(UiAnchor.Top, new Vector2(0, PlayY), PlaySize, UiAnchor.Centre);
        button.Node.SetActive(false);
        return button;
    }

    static Button PageButton(Node canvas, string name, float x, bool flip)
    {
        var button = UiWidgets.IconButton(canvas, name, "back");
        RectTransform.Of(button.Node).Place(UiAnchor.Top, new Vector2(x, HeaderY - 8), new Vector2(UiWidgets.IconButtonSize, UiWidgets.IconButtonSize), UiAnchor.Centre);
        if (flip)
            button.Node.LocalScale = new Vector3(-1f, 1f, 1f);
        return button;
    }
}
