using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Achievements;

/// <summary>
/// The note at the top of the window when an achievement unlocks: its badge and title for a few seconds,
/// over every screen. Several unlocked together are shown one after the other. It never covers a control or the
/// screen's words: it takes the first of its places clear of them (under the top bar, over the bottom banner, at the
/// very top) and waits, its time held, while none is.
/// </summary>
public sealed class AchievementToast : Component
{
    public const float ShowSeconds = 2.5f;
    const int SortingOrder = 950;
    const float TopClearance = 240;
    const float BottomClearance = 150 + UiLook.Margin;
    const float EdgeClearance = UiLook.Grid;
    static readonly Vector2 Size = new(840, 168);

    public UIImage badge = null!;
    public TextLabel title = null!;
    public Node panel = null!;
    Canvas canvas = null!;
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
        return root.AddComponent(new AchievementToast { badge = badge, title = title, panel = panel, canvas = root.GetComponent<Canvas>()! });
    }

    /// <summary>The language changed: the note on show, or waiting for a clear place, takes its title in the new one.</summary>
    public void Retitle()
    {
        if (shown != null)
            title.Text = shown.Title;
    }

    public void Show(Achievement achievement)
    {
        waiting.Enqueue(achievement);
        if (shown == null)
            ShowNext();
    }

    protected override void Update()
    {
        if (shown == null)
            return;
        bool clear = FindClearPlace();
        if (clear != IsShowing)
            panel.SetActive(clear);
        if (!clear)
            return;
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor < ShowSeconds)
            return;
        if (waiting.Count > 0)
            ShowNext();
        else
        {
            shown = null;
            panel.SetActive(false);
        }
    }

    /// <summary>Moves the note to the first of its places with no control and no text under it; false when there is none.</summary>
    bool FindClearPlace()
    {
        var area = canvas.ScreenRect;
        float scale = canvas.ScaleFactor;
        // Not laid out yet: its first place until the next frame looks again.
        if (area.Width <= 0 || scale <= 0)
            return true;
        var size = Size * scale;
        float left = area.X + (area.Width - size.X) * 0.5f;
        var rect = RectTransform.Of(panel);
        foreach (var (edge, clearance) in Places)
        {
            float top = edge == 1 ? area.Y + clearance * scale : area.YMax - clearance * scale - size.Y;
            var place = new Engine.Graphics.Rect(left, top, size.X, size.Y);
            if (Selectable.AnyUnder(place) || TextLabel.AnyTextUnder(place, canvas))
                continue;
            var anchor = new Vector2(0.5f, edge);
            rect.Place(anchor, new Vector2(0, edge == 1 ? -clearance : clearance), Size, anchor);
            return true;
        }
        return false;
    }

    // Anchored to the top (1) or the bottom (0) of the window, this far in.
    static readonly (float Edge, float Clearance)[] Places = [(1, TopClearance), (0, BottomClearance), (1, EdgeClearance)];

    void ShowNext()
    {
        var achievement = waiting.Dequeue();
        shown = achievement;
        badge.Sprite = CanvasSprites.AchievementBadge(achievement.Badge, unlocked: true);
        title.Text = achievement.Title;
        shownFor = 0;
        panel.SetActive(FindClearPlace());
    }
}
