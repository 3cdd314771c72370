/*
 * Builds the node tree of one cell and hands its changeable parts to a LevelStats component. Build
 * stacks three layers of the cell's full size, one for an open level, one for a closed one and one
 * for the current one, so each can be shown or hidden apart from the others. Stars and StarRow
 * make the star panels, Frame and Bar the outline. No level data is read here: number, moves and
 * goal are left without text, and the sizes come from the shared layout.
 */
using Quillmere.Art;
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.LevelSelection;

/// <summary>One level cell: the number, three stars, best moves over the goal; a lock when closed; a frame and badge when it is next.</summary>
public static class LevelCellTemplate
{
    static readonly LevelSelectionLayout Layout = LevelSelectionLayout.Default;

    /// <summary>
    /// The position only names the node, counting from 1; LevelSelectionScene calls this once per
    /// place on the page, not per level.
    /// </summary>
    public static LevelStats Build(Node parent, int position)
    {
        var root = new Node($"Level Cell {position + 1}", parent);
        RectTransform.Of(root).SizeDelta = Layout.Cell;
        // The image gets no picture here; it goes to UpdateLevelBackground below together with the
        // four it can take, the second and third being the same.
        var image = root.AddComponent<UIImage>();
        image.Type = ImageType.Sliced;
        var button = UiWidgets.Pressable(root);
        var background = root.AddComponent(new UpdateLevelBackground
        {
            image = image,
            backgrounds = [CanvasSprites.Ui("panel_inset"), CanvasSprites.Ui("panel"), CanvasSprites.Ui("panel"), CanvasSprites.Ui("button_green")],
        });

        var unlocked = Fill(root, "Unlocked");
        var number = UiWidgets.Label(unlocked, "Level Number", UiLook.ButtonSize, UiLook.Text);
        RectTransform.Of(number.Node).Place(UiAnchor.Top, new Vector2(0, -Layout.NumberTop), new Vector2(Layout.Cell.X - 2 * Layout.CellInset, Layout.NumberHeight));

        var stars = Stars(unlocked);

        var moves = UiWidgets.Label(unlocked, "Player Moves", UiLook.SmallSize, UiLook.Text, HorizontalAlignment.Right);
        // The corner pivots make the two counts grow away from the middle: with a spread of 14 and
        // boxes 64 wide, the best moves span -78 to -14 and the goal 14 to 78. The 28-wide slash
        // fills the gap exactly, so MovesSpread and MovesSlash must change together.
        RectTransform.Of(moves.Node).Place(UiAnchor.Bottom, new Vector2(-Layout.MovesSpread, Layout.MovesFoot), Layout.MovesBox, UiAnchor.BottomRight);
        var slash = UiWidgets.Label(unlocked, "Moves Separator", UiLook.SmallSize, UiLook.MutedText);
        slash.Text = "/";
        RectTransform.Of(slash.Node).Place(UiAnchor.Bottom, new Vector2(0, Layout.MovesFoot), new Vector2(Layout.MovesSlash, Layout.MovesBox.Y));
        var goal = UiWidgets.Label(unlocked, "Goal Moves", UiLook.SmallSize, UiLook.MutedText, HorizontalAlignment.Left);
        RectTransform.Of(goal.Node).Place(UiAnchor.Bottom, new Vector2(Layout.MovesSpread, Layout.MovesFoot), Layout.MovesBox, UiAnchor.BottomLeft);

        var locked = Fill(root, "Locked");
        var lockIcon = UiWidgets.Box(locked, "Lock", UiAnchor.Centre, new Vector2(0, Layout.LockRise), new Vector2(Layout.LockSize, Layout.LockSize));
        UiWidgets.Picture(lockIcon, CanvasSprites.Icon("lock")).Color = Color.White.WithAlpha(0.55f);
        var shake = lockIcon.AddComponent<EffectPlayer>();
        // Only the lock icon moves, not the cell, so the neighbours and the layout stay still.
        shake.Add(new Shake(lockIcon) { Duration = 0.35f, Strength = new Vector2(12, 3), Swings = 6 });
        root.AddComponent(new LockedCellShake { lockedPanel = locked, shake = shake });

        var current = Fill(root, "Current Level");
        Frame(current);
        var badge = new Node("Next Badge", current);
        // Positive offsets from the top right corner push the badge outwards: of its 56, 16 hang
        // outside the cell and 40 stay inside.
        RectTransform.Of(badge).Place(UiAnchor.TopRight, new Vector2(Layout.BadgeOut, Layout.BadgeOut), new Vector2(Layout.BadgeSize, Layout.BadgeSize));
        var badgeImage = badge.AddComponent<UIImage>();
        badgeImage.Sprite = CanvasSprites.Icon("play");
        // Lets presses on the badge through to the cell's button.
        badgeImage.RaycastTarget = false;

        return root.AddComponent(new LevelStats
        {
            lockedPanel = locked,
            unlockedPanel = unlocked,
            currentLevelPanel = current,
            levelSelectionStars = stars,
            updateLevelBackground = background,
            levelNumber = number,
            playerMoves = moves,
            goalMoves = goal,
            button = button,
        });
    }

    static Node Fill(Node parent, string name)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Stretch();
        return node;
    }

    /// <summary>Three dim stars always, with one lit panel per star count laid over them.</summary>
    static LevelSelectionStars Stars(Node parent)
    {
        var row = new Node("Stars", parent);
        RectTransform.Of(row).Place(UiAnchor.Centre, new Vector2(0, -Layout.StarsDrop), new Vector2(Layout.StarSize * 3 + Layout.StarGap * 2, Layout.StarSize));
        // These stay out of starsPanels, so LevelSelectionStars.Show never hides them.
        StarRow(row, "Empty Stars", "star_big_empty", 3);
        var panels = new Node[3];
        for (int i = 0; i < panels.Length; i++)
        {
            var panel = new Node($"{i + 1} Stars", row);
            RectTransform.Of(panel).Stretch();
            var lit = StarRow(panel, "Lit", "star_big", 3);
            // Set once, at build: panel i keeps i + 1 lit stars, and later only whole panels are
            // switched. For 2 stars, LevelSelectionStars.Show leaves panels[1] active alone.
            panel.AddComponent(new LevelStars { stars = lit }).Show(i + 1);
            panels[i] = panel;
        }
        return row.AddComponent(new LevelSelectionStars { starsPanels = panels });
    }

    /// <summary>
    /// Stars start at 0, 48 and 96 from the parent's left edge, the last ending at 140, the width
    /// Stars gives the row. Lit panels stretch over that same row, so lit stars land exactly on the
    /// dim ones.
    /// </summary>
    static LevelStar[] StarRow(Node parent, string name, string picture, int count)
    {
        var stars = new LevelStar[count];
        for (int i = 0; i < count; i++)
        {
            var node = new Node($"{name} {i + 1}", parent);
            RectTransform.Of(node).Place(UiAnchor.Left, new Vector2(i * (Layout.StarSize + Layout.StarGap), 0), new Vector2(Layout.StarSize, Layout.StarSize));
            var image = node.AddComponent<UIImage>();
            image.Sprite = CanvasSprites.Ui(picture);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            stars[i] = node.AddComponent(new LevelStar { starImage = image });
        }
        return stars;
    }

    static void Frame(Node parent)
    {
        Bar(parent, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, Layout.FrameWidth));
        Bar(parent, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, Layout.FrameWidth));
        Bar(parent, new Vector2(0, 0), new Vector2(0, 1), new Vector2(Layout.FrameWidth, 0));
        Bar(parent, new Vector2(1, 0), new Vector2(1, 1), new Vector2(Layout.FrameWidth, 0));
    }

    /// <summary>
    /// The size adds to the span between the anchors, so its zero axis follows the cell's full
    /// side. Using anchorMin as pivot makes each bar grow inwards: the top one hangs down from y =
    /// 1, the right one reaches left from x = 1.
    /// </summary>
    static void Bar(Node parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var node = new Node("Frame", parent);
        var rect = RectTransform.Of(node);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = anchorMin;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        var image = node.AddComponent<UIImage>();
        image.Color = UiLook.Primary;
        image.RaycastTarget = false;
    }
}
