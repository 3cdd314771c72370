using System.Globalization;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Settings;

/// <summary>
/// The "play your way" screen's controls over the play options: each change shows at once on this screen and
/// every other; the record is written when the screen closes or the game is paused, and only when it changed.
/// </summary>
public sealed class PlayOptionsController : Component
{
    public required Toggle symbolsToggle;
    public required Toggle contrastToggle;
    public required Toggle motionToggle;
    public required Toggle calmToggle;
    public required Button smallerButton;
    public required Button largerButton;
    public required TextLabel scaleText;

    protected override void Awake()
    {
        symbolsToggle.SetIsOnWithoutNotify(PlayOptions.PieceSymbols);
        contrastToggle.SetIsOnWithoutNotify(PlayOptions.HighContrast);
        motionToggle.SetIsOnWithoutNotify(PlayOptions.ReducedMotion);
        calmToggle.SetIsOnWithoutNotify(PlayOptions.CalmPlay);
        ShowScale();

        symbolsToggle.ValueChanged += PlayOptions.SetPieceSymbols;
        contrastToggle.ValueChanged += PlayOptions.SetHighContrast;
        motionToggle.ValueChanged += PlayOptions.SetReducedMotion;
        calmToggle.ValueChanged += PlayOptions.SetCalmPlay;
        smallerButton.Clicked += () => StepScale(-1);
        largerButton.Clicked += () => StepScale(+1);
    }

    protected override void OnDestroy() => PlayOptions.Save();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            PlayOptions.Save();
    }

    /// <summary>Moves the interface scale one step along the settings' scales.</summary>
    public void StepScale(int steps)
    {
        var scales = PlayOptions.Scales;
        int at = 0;
        // The nearest step to the scale in use, which an edited file may have left between steps.
        for (int i = 1; i < scales.Count; i++)
            if (MathF.Abs(scales[i] - PlayOptions.InterfaceScale) < MathF.Abs(scales[at] - PlayOptions.InterfaceScale))
                at = i;
        PlayOptions.SetInterfaceScale(scales[Math.Clamp(at + steps, 0, scales.Count - 1)]);
        ShowScale();
    }

    void ShowScale()
    {
        float scale = PlayOptions.InterfaceScale;
        scaleText.Text = string.Format(CultureInfo.CurrentCulture, "{0:P0}", scale);
        smallerButton.Interactable = scale > PlayOptions.SmallestScale;
        largerButton.Interactable = scale < PlayOptions.LargestScale;
    }
}
