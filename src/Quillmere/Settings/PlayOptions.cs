using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.Persistence;

namespace Quillmere.Settings;

/// <summary>
/// The play options in use, read by every screen as it draws: a change shows at once, and the stored record
/// is written when the settings screen closes, with the other settings.
/// </summary>
public static class PlayOptions
{
    public const string Key = "play_options";
    public const float SmallestScale = 0.8f;
    public const float LargestScale = 2f;

    /// <summary>The interface scales the settings step through.</summary>
    public static readonly IReadOnlyList<float> Scales = [0.8f, 0.9f, 1f, 1.1f, 1.25f, 1.5f, 1.75f, 2f];

    static readonly StoredRecord<PlayOptionsData> record = new(Key, static () => new PlayOptionsData(), SaveRule.WhenChanged, Mend);

    static PlayOptionsData Data => record.Value;

    public static bool PieceSymbols => Data.pieceSymbols;
    public static bool HighContrast => Data.highContrast;
    public static bool CalmPlay => Data.calmPlay;
    public static bool CalmPlayOffered => Data.calmPlayOffered;
    public static float InterfaceScale => Data.interfaceScale;

    /// <summary>The player's choice once made; until then what the desktop asks for.</summary>
    public static bool ReducedMotion => Data.reducedMotionChosen ? Data.reducedMotion : DesktopPreferences.ReducedMotion == true;

    public static void SetPieceSymbols(bool on) => Data.pieceSymbols = on;

    public static void SetHighContrast(bool on)
    {
        Data.highContrast = on;
        Apply();
    }

    public static void SetCalmPlay(bool on)
    {
        Data.calmPlay = on;
        Data.calmPlayOffered = true;
    }

    public static void SetReducedMotion(bool on)
    {
        Data.reducedMotion = on;
        Data.reducedMotionChosen = true;
        Apply();
    }

    public static void SetInterfaceScale(float scale)
    {
        Data.interfaceScale = Math.Clamp(scale, SmallestScale, LargestScale);
        Apply();
    }

    /// <summary>Records that calm play was offered, whatever the answer, and keeps it at once.</summary>
    public static void MarkCalmPlayOffered()
    {
        Data.calmPlayOffered = true;
        Save();
    }

    /// <summary>Hands the options the engine draws by to it; every screen calls it as it is built.</summary>
    public static void Apply()
    {
        Motion.Reduced = ReducedMotion;
        Canvas.InterfaceScale = InterfaceScale;
        TextLabel.Outlined = HighContrast;
    }

    public static void Save() => record.Save();

    // A scale beyond the settings' range (an edited file) comes back inside it.
    static PlayOptionsData Mend(PlayOptionsData stored)
    {
        stored.interfaceScale = float.IsFinite(stored.interfaceScale)
            ? Math.Clamp(stored.interfaceScale, SmallestScale, LargestScale)
            : 1f;
        return stored;
    }
}
