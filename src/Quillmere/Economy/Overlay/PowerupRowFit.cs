using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// Lays a power-up row out for the canvas as it is: over the bottom banner, or beside the banner's card where the
/// canvas is wide enough (the banner's strip then narrows to its card). Each part that stands over a button (its slot,
/// a lesson's copy of it, the lesson's hand) follows the button's place; each "get more" pop-up stays inside the window.
/// </summary>
public sealed class PowerupRowFit : Component
{
    public required GameLayout layout;
    /// <summary>The banner's strip, narrowed to its card beside the row (none on a lesson's copy of the row).</summary>
    public RectTransform? bannerStrip;

    readonly List<(RectTransform Part, int Place)> parts = [];
    readonly List<(RectTransform PopUp, int Place)> popUps = [];
    Canvas? canvas;
    Vector2 laidOutFor;
    float popUpWidth;

    /// <summary>The form the row took at its last layout.</summary>
    public bool BesideBanner { get; private set; }

    /// <summary>Keeps <paramref name="part"/> over the button at <paramref name="place"/>, at its own height.</summary>
    public void Follow(RectTransform part, int place)
    {
        parts.Add((part, place));
        laidOutFor = default;
    }

    /// <summary>Keeps the pop-up of the button at <paramref name="place"/> inside the window's margins.</summary>
    public void KeepInside(RectTransform popUp, int place)
    {
        popUps.Add((popUp, place));
        popUpWidth = Math.Max(popUpWidth, popUp.SizeDelta.X);
        laidOutFor = default;
    }

    protected override void LateUpdate()
    {
        canvas ??= GetComponentInParent<Canvas>();
        if (canvas == null || canvas.Size.X <= 0 || canvas.Size == laidOutFor)
            return;
        laidOutFor = canvas.Size;
        BesideBanner = layout.RowBesideBanner(canvas.Size.X);
        var row = RectTransform.Of(Node);
        row.AnchoredPosition = new Vector2(0, BesideBanner ? 0 : layout.RowBottom);
        row.SizeDelta = new Vector2(BesideBanner ? 2 * layout.BesideHalfWidth : layout.RowWidth, layout.RowHeight);
        foreach (var (part, place) in parts)
            part.AnchoredPosition = part.AnchoredPosition with { X = layout.ButtonX(place, BesideBanner) };
        // Pop-ups hang from their slot's top; the row stands in the middle of the canvas.
        float reach = canvas.Size.X / 2 - layout.Margin - popUpWidth / 2;
        foreach (var (popUp, place) in popUps)
        {
            float x = layout.ButtonX(place, BesideBanner);
            popUp.AnchoredPosition = popUp.AnchoredPosition with { X = Math.Clamp(x, -Math.Max(reach, 0), Math.Max(reach, 0)) - x };
        }
        if (bannerStrip != null)
            NarrowStrip(bannerStrip, BesideBanner);
    }

    void NarrowStrip(RectTransform strip, bool toCard)
    {
        strip.AnchorMin = new Vector2(toCard ? 0.5f : 0, 0);
        strip.AnchorMax = new Vector2(toCard ? 0.5f : 1, 0);
        strip.SizeDelta = new Vector2(toCard ? layout.BannerCardWidth : 0, layout.BannerHeight);
    }
}
