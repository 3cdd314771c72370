namespace Quillmere.Engine.Tweening;

/// <summary>
/// The player's wish for less motion. While it holds, endless loops never play, effect steps that move things
/// (punches, shakes, sways, bursts) are left out, and the moves a screen asks to shorten take half their time.
/// </summary>
public static class Motion
{
    /// <summary>The share of its time a shortened move takes with reduced motion.</summary>
    public const float ReducedPace = 0.5f;

    public static bool Reduced { get; set; }

    /// <summary>A flight's or a screen change's time: shortened with reduced motion.</summary>
    public static float Seconds(float seconds) => Reduced ? seconds * ReducedPace : seconds;
}
