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
/// The challenge winning screen's layout: a rounded panel over a dim with the month's trophy at the top (plain
/// behind, golden filling over it), the day won, the congratulation, the bar of days solved with its gift, and Next.
/// </summary>
public static class WinningChallengeCanvasTemplate
{
    static readonly Vector2 PanelSize = new(920, 1240);
    static readonly Vector2 TrophySize = new(420, 420);
    static readonly Color Dim = new(0.02f, 0.02f, 0.08f, 0.62f);

    public static WinningChallengeCanvas Build(GameBoardChallenge flow, IUpdateManager? hub)
    {
        var root = new Node("Winning Challenge Canvas");
        // Hidden from the start, so its parts wake when the screen is first shown, wired by then.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = WinningCanvasTemplate.SortingOrder;
        UiWidgets.Dim(root, Dim);

        var panel = UiWidgets.Box(root, "Panel", UiAnchor.Centre, new Vector2(0, -30), PanelSize);
        UiWidgets.PanelImage(panel, UiLook.RaisedPanel);

        var trophy = UiWidgets.Box(panel, "Trophy", UiAnchor.Top, new Vector2(0, -56), TrophySize, UiAnchor.Top);
        var plain = UiWidgets.Picture(Layer(trophy, "Plain"), null);
        var gold = UiWidgets.Picture(Layer(trophy, "Gold"), null);
        gold.Type = ImageType.Filled;
        gold.FillMethod = FillMethod.Vertical;
        var trophyImage = trophy.AddComponent(new WinningChallengeTrophyImage
        {
            colorTrophyImage = gold,
            bgTrophyImage = plain,
            trophiesSet = TrophiesSet.Shipped,
        });

        var date = UiWidgets.Label(panel, "Date", UiLook.TitleSize, UiLook.Text, UiAnchor.Top, new Vector2(0, -500), new Vector2(840, 120), pivot: UiAnchor.Top);
        var congratulations = UiWidgets.Text(panel, "challenge_won", UiLook.ButtonSize, UiLook.Gold, UiAnchor.Top, new Vector2(0, -670), new Vector2(840, 80));

        var (slider, barStar) = WinningCanvasTemplate.StarBar(panel, new Vector2(30, -830));
        var origin = UiWidgets.Box(trophy, "Star Origin", UiAnchor.Centre, new Vector2(0, 40), new Vector2(160, 160));

        var next = UiWidgets.Button(panel, "Next", CanvasSprites.Ui("button_primary"), UiLook.Primary, UiAnchor.Bottom, new Vector2(0, 96),
            new Vector2(440, 156), UiAnchor.Bottom);
        RectTransform.Of(UiWidgets.Caption(next.Node, "Label", "next_level", 64, UiLook.PrimaryText).Node).Stretch(bottom: 8);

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

    static Node Layer(Node parent, string name)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Stretch();
        return node;
    }
}
