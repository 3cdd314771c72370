using System.Globalization;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.Missions;

/// <summary>
/// The completed missions towards the next gift, as a bar of <see cref="MissionsManager.GiftEvery"/> steps.
/// The count itself is stored when a win completes missions; the bar steps up as each panel completes.
/// </summary>
public sealed class MissionCounter : Component
{
    const float StepSeconds = 0.5f;

    public UIImage slider = null!;
    public TextLabel? countText;

    int shown;

    protected override void OnDestroy() => Tweens.Kill(this);

    /// <summary>Shows <paramref name="completed"/> missions, the bar full from the gift's count on.</summary>
    public void Show(int completed)
    {
        Tweens.Kill(this);
        shown = completed;
        slider.FillAmount = Share(completed);
        WriteCount(completed);
    }

    /// <summary>One more mission completed on the screen: the bar steps up.</summary>
    public void AddMission()
    {
        shown++;
        WriteCount(shown);
        Tweens.To(slider, static bar => bar.FillAmount, static (bar, value) => bar.FillAmount = value, Share(shown), StepSeconds)
            .SetTarget(this);
    }

    static float Share(int completed) => Math.Min(completed, MissionsManager.GiftEvery) / (float)MissionsManager.GiftEvery;

    void WriteCount(int completed)
    {
        if (countText != null)
            countText.Text = Math.Min(completed, MissionsManager.GiftEvery).ToString(CultureInfo.InvariantCulture)
                + " / " + MissionsManager.GiftEvery.ToString(CultureInfo.InvariantCulture);
    }
}
