using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.UiKit;

/// <summary>
/// Shows a progress bar's fill amount as a rounded fill whose right end moves, instead of cutting a stretched
/// picture: both ends stay round and sharp, and a full bar reaches the track's ends.
/// </summary>
public sealed class SlicedProgress : Component
{
    public required UIImage fill;

    float shown = -1f;

    protected override void LateUpdate()
    {
        float amount = fill.FillAmount;
        if (amount == shown)
            return;
        shown = amount;
        var rect = fill.RectTransform;
        rect.AnchorMax = new Vector2(amount, rect.AnchorMax.Y);
        fill.Enabled = amount > 0f;
    }
}
