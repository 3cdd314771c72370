/*
 * Awake remembers the label's resting place and hides the node; Show then starts from that place
 * with two tweens of equal length, one lifting the label and one fading it.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.UiKit;

/// <summary>A short "+2" that rises from a control and fades, confirming what the player just received.</summary>
public sealed class GainPop : Component
{
    const float Seconds = 1.2f;
    const float Rise = 90f;

    public required TextLabel label;

    Vector2 rest;

    protected override void Awake()
    {
        rest = RectTransform.Of(Node).AnchoredPosition;
        Node.SetActive(false);
    }

    public void Show(int amount)
    {
        // Both tweens have this component as target, so one call stops them and a new gain
        // restarts cleanly.
        Tweens.Kill(this);
        label.Text = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var rect = RectTransform.Of(Node);
        rect.AnchoredPosition = rest;
        label.Color = label.Color.WithAlpha(1f);
        Node.SetActive(true);
        // Unscaled time keeps the pop moving when game time is slowed or stopped.
        Tweens.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, rest + new Vector2(0, Rise), Seconds)
            .SetEase(Ease.OutQuart).SetTarget(this).SetUpdate(unscaled: true)
            .OnComplete(() => Node.SetActive(false));
        // InCubic fades late: halfway through, alpha is still 1 - 0.125 = 0.875.
        Tweens.To(label, static l => l.Color.A, static (l, a) => l.Color = l.Color.WithAlpha(a), 0f, Seconds)
            .SetEase(Ease.InCubic).SetTarget(this).SetUpdate(unscaled: true);
    }
}
