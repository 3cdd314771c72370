using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.Sound;
using Quillmere.UiKit;

namespace Quillmere.Missions;

/// <summary>
/// The missions screen's layout: over a dim, a rounded panel with the title, the easy, normal and hard
/// cards, the bar of completed missions with the gift at its end, and Next (OK when no win led here).
/// </summary>
public static class DailyMissionsCanvasTemplate
{
    /// <summary>Above the winning screens, below the gift screen and dialogs.</summary>
    public const int SortingOrder = 600;

    static readonly Vector2 PanelSize = new(984, 1740);
    const float CardsTop = -200;
    const float ChimeVolume = 0.8f;

    public static DailyMissionsCanvas Build(bool afterWin)
    {
        ItemTextSprites.Register();
        var root = new Node("Daily Missions Canvas");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UiWidgets.Dim(root, UiLook.Dim);

        var panel = UiWidgets.Box(root, "Panel", UiAnchor.Centre, new Vector2(0, -20), PanelSize);
        UiWidgets.PanelImage(panel, UiLook.RaisedPanel);
        UiWidgets.Icon(panel, "missions", new Vector2(0, 0), 200, UiAnchor.Top);
        UiWidgets.Text(panel, "daily_missions", UiLook.TitleSize * 0.75f, UiLook.Text, UiAnchor.Top, new Vector2(0, -150), new Vector2(880, 110));

        float step = MissionPanelTemplate.Size.Y + UiLook.Grid;
        var easy = MissionPanelTemplate.Build(panel, "Easy Mission", "mission_easy", new Vector2(0, CardsTop - 24));
        var normal = MissionPanelTemplate.Build(panel, "Normal Mission", "mission_normal", new Vector2(0, CardsTop - 24 - step));
        var hard = MissionPanelTemplate.Build(panel, "Hard Mission", "mission_hard", new Vector2(0, CardsTop - 24 - 2 * step));

        var counter = Counter(panel, new Vector2(0, CardsTop - 24 - 3 * step));

        var next = UiWidgets.Button(panel, "Next", CanvasSprites.Ui("button_primary"), UiLook.Primary, UiAnchor.Bottom, new Vector2(0, 64),
            new Vector2(480, 156), UiAnchor.Bottom);
        RectTransform.Of(UiWidgets.Caption(next.Node, "Label", afterWin ? "next_level" : "ok", 64, UiLook.PrimaryText).Node).Stretch(bottom: 8);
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
        });
        UiWidgets.AddClickSounds(root);
        return canvas;
    }

    /// <summary>The completed missions towards the gift: a caption, the bar and the gift at its end.</summary>
    static MissionCounter Counter(Node panel, Vector2 top)
    {
        var box = UiWidgets.Box(panel, "Missions Counter", UiAnchor.Top, top, new Vector2(888, 130), UiAnchor.Top);
        var caption = UiWidgets.Text(box, "Caption", "missions_gift_progress", UiLook.SmallSize, UiLook.SoftText, HorizontalAlignment.Left);
        RectTransform.Of(caption.Node).Place(UiAnchor.TopLeft, new Vector2(40, 0), new Vector2(720, 48), UiAnchor.TopLeft);
        var bar = UiWidgets.ProgressBar(box, "Bar", UiAnchor.TopLeft, new Vector2(40 + 300, -92), new Vector2(600, 52), UiLook.Green);
        var count = UiWidgets.Label(box, "Count", UiLook.BodySize, UiLook.Text, UiAnchor.TopLeft, new Vector2(664, -92),
            new Vector2(100, 56), HorizontalAlignment.Left, pivot: new Vector2(0, 0.5f));
        UiWidgets.Icon(box, "gift", new Vector2(-56, -84), 112, UiAnchor.TopRight);
        return box.AddComponent(new MissionCounter { slider = bar, countText = count });
    }
}
