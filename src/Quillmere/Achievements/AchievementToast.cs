using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Achievements;

/// <summary>
/// The note at the top of the window when an achievement unlocks: its badge and title for a few seconds,
/// over every screen. Several unlocked together are shown one after the other.
/// </summary>
public sealed class AchievementToast : Component
{
    public const float ShowSeconds = 2.5f;
    const int SortingOrder = 950;
    const float TopClearance = 240;
    static readonly Vector2 Size = new(840, 168);

    public UIImage badge = null!;
    public TextLabel title = null!;
    public Node panel = null!;
    readonly Queue<Achievement> waiting = new();
    Achievement? shown;
    float shownFor;

    public bool IsShowing => panel.ActiveSelf;

    public static AchievementToast Build(Node parent)
    {
        var root = new Node("Achievement Toast", parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        // Under the top bar, clear of the menus' buttons and the game's power-ups and banner.
        var panel = UiWidgets.Box(root, "Panel", UiAnchor.Top, new Vector2(0, -TopClearance), Size, UiAnchor.Top);
        UiWidgets.Image(panel, CanvasSprites.Ui("panel"), UiLook.RaisedPanel, sliced: true);
        var badgeNode = UiWidgets.Box(panel, "Badge", UiAnchor.Left, new Vector2(UiLook.Grid + 60, 0), new Vector2(120, 120));
        var badge = UiWidgets.Picture(badgeNode, null);
        var heading = UiWidgets.Text(panel, "Heading", "achievement_unlocked", UiLook.SmallSize, UiLook.Gold, HorizontalAlignment.Left);
        RectTransform.Of(heading.Node).Place(UiAnchor.TopLeft, new Vector2(168, -24), new Vector2(Size.X - 200, 48), UiAnchor.TopLeft);
        var title = UiWidgets.Label(panel, "Achievement Title", UiLook.BodySize, UiLook.Text, HorizontalAlignment.Left);
        RectTransform.Of(title.Node).Place(UiAnchor.TopLeft, new Vector2(168, -76), new Vector2(Size.X - 200, 64), UiAnchor.TopLeft);
        panel.SetActive(false);
        return root.AddComponent(new AchievementToast { badge = badge, title = title, panel = panel });
    }

    /// <summary>The language changed: the note on show takes its title in the new one.</summary>
    public void Retitle()
    {
        if (IsShowing && shown != null)
            title.Text = shown.Title;
    }

    public void Show(Achievement achievement)
    {
        waiting.Enqueue(achievement);
        if (!IsShowing)
            ShowNext();
    }

    protected override void Update()
    {
        if (!IsShowing)
            return;
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor < ShowSeconds)
            return;
        if (waiting.Count > 0)
            ShowNext();
        else
            panel.SetActive(false);
    }

    void ShowNext()
    {
        var achievement = waiting.Dequeue();
        shown = achievement;
        badge.Sprite = CanvasSprites.AchievementBadge(achievement.Badge, unlocked: true);
        title.Text = achievement.Title;
        shownFor = 0;
        panel.SetActive(true);
    }
}
