using Quillmere.Economy;

namespace Quillmere.Tutorial;

/// <summary>
/// The authored lesson of one tutorial level: a hand over tubes to tap in order, an opening move made by the
/// game, and a lesson about one power-up button (with tubes to tap before and after it).
/// </summary>
public sealed class Lesson
{
    /// <summary>Text shown while the tubes are tapped (or, with a power-up, while its button is pointed at).</summary>
    public string text = "";
    /// <summary>The tubes to tap, in order; empty for none.</summary>
    public int[] boxSequel = [];
    /// <summary>The game moves the top of tube 1 to tube 2 before the player starts.</summary>
    public bool extraMoves;
    /// <summary>The power-up the lesson teaches; -1 for none.</summary>
    public int powerup = -1;
    /// <summary>Tubes tapped before the power-up is shown, and the text over them.</summary>
    public int[] preBoxSequel = [];
    public string preText = "";
    /// <summary>The camera framing while the lesson runs; empty keeps the screen's own.</summary>
    public float[] targetGroupRadius = [];
    public float[] targetGroupWeight = [];

    public bool HasPowerup => powerup >= 0;

    public PowerUpType Powerup => (PowerUpType)powerup;

    public string? FindProblem()
    {
        if (powerup >= 0 && !Enum.IsDefined((PowerUpType)powerup))
            return $"powerup {powerup} is not a power-up";
        if (boxSequel.Concat(preBoxSequel).Any(box => box < 0))
            return "tube indices start at 0";
        if (!HasPowerup && preBoxSequel.Length > 0)
            return "tubes before a power-up need a power-up";
        if (!HasPowerup && boxSequel.Length == 0 && !extraMoves)
            return "a lesson needs tubes, a power-up or an opening move";
        return null;
    }
}
