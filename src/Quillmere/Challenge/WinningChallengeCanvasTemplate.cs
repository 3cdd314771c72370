/*
 * Builds the node tree for a won daily challenge in one pass and returns the component that runs
 * it. Build creates an inactive root, splits the panel into a trophy block and a result block,
 * fills both, then hands the created pieces to the components that animate them. The bar, its
 * landing effect and the flying star come from WinningCanvasTemplate. Pictures, date and fill stay
 * unset until SetCurrentDate is called on the returned canvas, which should happen before Show.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Classic;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.UiKit;

namespace Quillmere.Challenge;

/// <summary>
/// The challenge winning screen's layout: a rounded panel over a dim with the month's trophy (plain behind, golden
/// filling over it), and the day won, the congratulation, the bar of days solved with its gift, and Next: under the
/// trophy in a tall window, beside it in a short one.
/// </summary>
public static class WinningChallengeCanvasTemplate
{
    static readonly WinningChallengeLayout Layout = WinningChallengeLayout.Default;
    static readonly Color Dim = new(0.02f, 0.02f, 0.08f, 0.62f);

    /// <summary>
    /// Leaves missionsManager unset on the result; while it is null, Next goes straight back to the
    /// calendar.
    /// </summary>
    public static WinningChallengeCanvas Build(GameBoardChallenge flow, IUpdateManager? hub)
    {
        var root = new Node("Winning Challenge Canvas");
        // Hidden from the start, so its parts wake when the screen is first shown, wired by then.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = WinningCanvasTemplate.SortingOrder;
        UiWidgets.Dim(root, Dim);

        var panel = UiWidgets.Box(root, "Panel", UiAnchor.Centre, Vector2.Zero, Layout.TallPanel);
        UiWidgets.PanelImage(panel, UiLook.RaisedPanel);
        var (trophyBlock, result) = UiWidgets.TwoBlocks(panel, Layout.PanelFor, ("Trophy Block", Layout.TrophyBlock), ("Result", Layout.ResultBlock));

        var trophy = UiWidgets.Box(trophyBlock, "Trophy", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.TrophySize, Layout.TrophySize));
        var plain = UiWidgets.Picture(Layer(trophy, "Plain"), null);
        // Created after the plain layer so that it draws over it. The same image goes to
        // trophyImage, which sets its sprite, and to the canvas, which animates its FillAmount.
        var gold = UiWidgets.Picture(Layer(trophy, "Gold"), null);
        gold.Type = ImageType.Filled;
        gold.FillMethod = FillMethod.Vertical;
        var trophyImage = trophy.AddComponent(new WinningChallengeTrophyImage
        {
            colorTrophyImage = gold,
            bgTrophyImage = plain,
            trophiesSet = TrophiesSet.Shipped,
        });

        var date = UiWidgets.Label(result, "Date", UiLook.TitleSize, UiLook.Text, UiAnchor.Top, new Vector2(0, -Layout.DateTop), Layout.DateBox, pivot: UiAnchor.Top);
        // Placed by its centre, unlike the date, which hangs from its top edge: half the box
        // height (80 / 2 = 40) is added to bring its top to CongratulationsTop.
        var congratulations = UiWidgets.Text(result, "challenge_won", UiLook.ButtonSize, UiLook.Gold, UiAnchor.Top,
            new Vector2(0, -Layout.CongratulationsTop - Layout.CongratulationsBox.Y / 2), Layout.CongratulationsBox);

        var (slider, barStar) = WinningCanvasTemplate.StarBar(result, new Vector2(Layout.BarShift, -Layout.BarTop - Layout.BarRoom / 2));
        // A child of the trophy, 40 units above its centre, so the stars' starting point follows
        // the trophy when the blocks change places.
        var origin = UiWidgets.Box(trophy, "Star Origin", UiAnchor.Centre, Layout.StarOrigin, new Vector2(Layout.StarOriginSize, Layout.StarOriginSize));

        var next = UiWidgets.Button(result, "Next", CanvasSprites.Ui("button_primary"), UiLook.Primary, UiAnchor.Top, new Vector2(0, -Layout.NextTop),
            Layout.NextSize, UiAnchor.Top);
        RectTransform.Of(UiWidgets.Caption(next.Node, "Label", "next_level", Layout.NextTextSize, UiLook.PrimaryText).Node).Stretch(bottom: 8);

        var stars = slider.Node.AddComponent(new StarSliderChallenge
        {
            slider = slider,
            starTemplate = WinningCanvasTemplate.FlyingStar,
            starOnSlider = WinningCanvasTemplate.StarLanding(barStar),
            starOrigin = origin,
            starDestination = barStar,
            hub = hub,
        });
        return root.AddComponent(new WinningChallengeCanvas
        {
            gameBoard = flow,
            dateText = date,
            congratulationsText = congratulations,
            trophyColor = gold,
            trophyImage = trophyImage,
            starSliderChallenge = stars,
            nextButton = next,
        });
    }

    /// <summary>
    /// Stretches over the whole parent, so the plain and golden pictures coincide and the fill edge
    /// lines up.
    /// </summary>
    static Node Layer(Node parent, string name)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Stretch();
        return node;
    }
}
