using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Rewards;

/// <summary>
/// Offers the gifts due again where they can be opened (home, the calendar): shown with their number while any
/// are due, it opens the gift screen with them.
/// </summary>
public sealed class GiftsDueButton : Component
{
    public Button button = null!;
    public TextLabel amount = null!;

    /// <summary>A gift button with its number's badge, its <paramref name="corner"/> at <paramref name="position"/> from that corner of <paramref name="parent"/>.</summary>
    public static GiftsDueButton Build(Node parent, Vector2 corner, Vector2 position)
    {
        // The holder stays active to follow the count; the button under it shows while gifts are due.
        var holder = UiWidgets.Box(parent, "Gifts Due", corner, position, new Vector2(UiWidgets.IconButtonSize, UiWidgets.IconButtonSize), corner);
        var button = UiWidgets.IconButton(holder, "Gifts Due Button", "gift");
        RectTransform.Of(button.Node).Stretch();
        var badge = UiWidgets.Box(button.Node, "Badge", new Vector2(1, 1), new Vector2(-8, -8), new Vector2(72, 72));
        UiWidgets.Image(badge, Art.CanvasSprites.Ui("badge"), Color.White);
        var amount = UiWidgets.Label(badge, "Amount", 34, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(72, 72));
        return holder.AddComponent(new GiftsDueButton { button = button, amount = amount });
    }

    protected override void Awake()
    {
        // Offered again, the gifts open with the gift video's placement.
        button.Clicked += () => GiftScreen.ShowDue(GiftOrigin.Stars);
        GiftsDue.Changed += Follow;
        Follow();
    }

    protected override void OnDestroy() => GiftsDue.Changed -= Follow;

    void Follow()
    {
        if (IsDestroyed)
            return;
        amount.Text = UiLook.TimesN(GiftsDue.Count);
        button.Node.SetActive(GiftsDue.Count > 0);
    }
}
