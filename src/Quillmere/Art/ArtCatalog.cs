namespace Quillmere.Art;

/// <summary>
/// Every picture, sound and font the game ships, by id. Paths are relative to the assets folder beside the
/// executable; the asset tool renders exactly these files and the looks in the custom collections name these ids.
/// </summary>
public static class ArtCatalog
{
    public const string Folder = "assets";

    /// <summary>Looks in every piece set; a level with more piece types than this cannot be drawn.</summary>
    public const int PieceLooks = 14;

    public static readonly IReadOnlyList<string> PieceSets = ["default", "symbols", "fruits", "sweets", "gems"];

    public static readonly IReadOnlyList<string> Tubes =
        ["default", "frosted", "amber", "emerald", "ruby", "sapphire", "wood", "neon"];

    public static readonly IReadOnlyList<string> Backgrounds = ["default", .. Numbered("skin", 20)];

    public static readonly IReadOnlyList<string> Avatars = ["default", .. Numbered("av", 20)];

    /// <summary>The icon family: each name exists bare (white, for buttons) and on a light round plate.</summary>
    public static readonly IReadOnlyList<string> Icons =
    [
        "undo", "tip", "add_tube", "wildcard", "coin", "star", "star_empty", "trophy", "gift", "calendar", "shop",
        "settings", "home", "back", "play", "pause", "lock", "check", "close", "music", "sound", "sound_off", "video",
        "missions", "achievements", "customise", "plus", "hand",
    ];

    /// <summary>Buttons, panels, controls, badges and effect sprites.</summary>
    public static readonly IReadOnlyList<string> UiSprites =
    [
        "button_primary", "button_green", "button_secondary", "button_outline", "panel", "panel_inset", "slider_track", "slider_fill",
        "slider_handle", "toggle_on", "toggle_off", "progress_frame", "progress_fill", "badge", "badge_plus",
        "badge_video", "plate", "sparkle", "burst", "ring", "dim", "white", "star_big", "star_big_empty", "day_cell", "day_ring",
    ];

    /// <summary>One badge per family of achievements, in colour once unlocked and in grey before.</summary>
    public static readonly IReadOnlyList<string> AchievementBadges =
    [
        "start", "gift", "video", "level", "star", "coin", "challenge", "trophy", "undo", "tip", "wildcard", "add_box",
        "christmas", "animal", "ocean", "halloween", "pieces", "avatars", "tubes", "backgrounds",
    ];

    public static readonly IReadOnlyList<string> Sounds =
        ["lift", "drop", "whoosh", "complete", "win", "click", "coin", "star", "error", "pop", "mute"];

    /// <summary>Rounded display face for titles, numbers and buttons; a clean sans for body text.</summary>
    public const string DisplayFont = "fonts/Comfortaa-Bold.ttf";
    public const string BodyFont = "fonts/NotoSans-Regular.ttf";
    public const string BodyBoldFont = "fonts/NotoSans-Bold.ttf";

    public static readonly IReadOnlyList<string> Fonts = [DisplayFont, BodyFont, BodyBoldFont];
    public const string Music = "sounds/music/calm_loop.wav";
    public const string WindowIcon = "sprites/icon.png";
    public const string PieceOutline = "sprites/pieces/outline.png";
    public const string PieceGlow = "sprites/pieces/glow.png";
    public const string PieceTrail = "sprites/pieces/trail.png";
    public const string PieceMetrics = "sprites/pieces/pieces.json";
    /// <summary>The rim every piece wears in high contrast.</summary>
    public const string PieceContrast = "sprites/pieces/contrast.png";
    /// <summary>The outline every tube wears in high contrast, sliced like the tubes.</summary>
    public const string TubeContrast = "sprites/tubes/contrast.png";
    public const string TubeMetrics = "sprites/tubes/tubes.json";

    public static string Piece(string set, int look) => $"sprites/pieces/{set}/{look}.png";
    /// <summary>The symbol shown over a piece of the given look when the player asks for symbols on every set.</summary>
    public static string PieceMark(int look) => $"sprites/pieces/marks/{look}.png";
    public static string Tube(string id) => $"sprites/tubes/{id}.png";
    public static string Background(string id) => $"sprites/backgrounds/{id}.png";
    public static string BackgroundThumb(string id) => $"sprites/backgrounds/thumbs/{id}.png";

    /// <summary>A background fills the window: at the design size it is drawn at twice its size and never below
    /// two thirds of it, so smaller copies of it would never be used. Its thumbnails are not backgrounds.</summary>
    public static bool IsBackdrop(string path) =>
        path.StartsWith("sprites/backgrounds/", StringComparison.Ordinal)
        && !path.StartsWith("sprites/backgrounds/thumbs/", StringComparison.Ordinal);
    public static string Avatar(string id) => $"sprites/avatars/{id}.png";
    public static string Icon(string name) => $"sprites/ui/icons/{name}.png";
    public static string Glyph(string name) => $"sprites/ui/glyphs/{name}.png";
    public static string UiSprite(string name) => $"sprites/ui/{name}.png";
    public static string Sound(string name) => $"sounds/{name}.wav";
    public static string AchievementBadge(string badge, bool unlocked) => $"sprites/achievements/{badge}{(unlocked ? "" : "_locked")}.png";
    /// <summary>A month's challenge trophy (1 is January): golden once the month is solved, plain until then.</summary>
    public static string Trophy(int month, bool gold) => $"sprites/trophies/{(gold ? "gold" : "plain")}_{month}.png";

    /// <summary>Every file above, once.</summary>
    public static IEnumerable<string> AllPaths()
    {
        foreach (var set in PieceSets)
            for (int look = 0; look < PieceLooks; look++) yield return Piece(set, look);
        for (int look = 0; look < PieceLooks; look++) yield return PieceMark(look);
        foreach (var id in Tubes) yield return Tube(id);
        foreach (var id in Backgrounds)
        {
            yield return Background(id);
            yield return BackgroundThumb(id);
        }
        foreach (var id in Avatars) yield return Avatar(id);
        foreach (var name in Icons)
        {
            yield return Icon(name);
            yield return Glyph(name);
        }
        foreach (var name in UiSprites) yield return UiSprite(name);
        foreach (var badge in AchievementBadges)
        {
            yield return AchievementBadge(badge, unlocked: true);
            yield return AchievementBadge(badge, unlocked: false);
        }
        foreach (var name in Sounds) yield return Sound(name);
        for (int month = 1; month <= 12; month++)
        {
            yield return Trophy(month, gold: true);
            yield return Trophy(month, gold: false);
        }
        foreach (var font in Fonts) yield return font;
        yield return Music;
        yield return WindowIcon;
        yield return PieceOutline;
        yield return PieceGlow;
        yield return PieceTrail;
        yield return PieceContrast;
        yield return TubeContrast;
        yield return PieceMetrics;
        yield return TubeMetrics;
    }

    private static IEnumerable<string> Numbered(string prefix, int count) =>
        Enumerable.Range(1, count).Select(n => prefix + n);
}
