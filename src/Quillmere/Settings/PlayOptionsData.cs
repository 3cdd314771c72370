namespace Quillmere.Settings;

/// <summary>
/// The ways a player can set the game to play: symbols on every piece, high contrast, reduced motion (the
/// desktop's wish until the player chooses), the interface scale, and calm play with whether it was offered.
/// Stored beside the settings record, under its own key.
/// </summary>
public sealed class PlayOptionsData
{
    public bool pieceSymbols;
    public bool highContrast;
    public bool reducedMotion;
    public bool reducedMotionChosen;
    public float interfaceScale = 1f;
    public bool calmPlay;
    public bool calmPlayOffered;
}
