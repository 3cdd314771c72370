using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Shell;

/// <summary>Fades a screen's canvas in when the screen opens, so screen changes read as one quick blink.</summary>
public sealed class ScreenFadeIn : Component
{
    protected override void Awake()
    {
        var group = GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Tweens.To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, 1f, Motion.Seconds(UiLook.ScreenFadeSeconds))
            .SetEase(Ease.OutCubic).SetTarget(this).SetUpdate(unscaled: true);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
