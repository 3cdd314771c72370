/*
 * Parses the command line, runs the selected asset writers one after another and returns the
 * process exit code. Main declares the options and hands their parsed values to Run, which calls
 * one writer for each wanted part. Check then compares file names on disk with the catalogue, but
 * only when no part list was given. It looks at existence, not content, so files left by an
 * earlier run count as present.
 */
using System.CommandLine;
using Quillmere.Art;
using Quillmere.Assets.Art;
using Quillmere.Assets.Audio;
using Quillmere.Assets.Imaging;

namespace Quillmere.Assets;

/// <summary>
/// Renders the game's sprites and synthesises its sounds into an asset folder. Every output is a pure
/// function of this code (and of the Twemoji SVGs when given), so running it twice gives the same bytes.
/// A full run then checks the folder against the game's <see cref="ArtCatalog"/>.
/// </summary>
static class Program
{
    /// <summary>
    /// These names serve the help text and the validation of --only, while Run tests for the same
    /// strings. A new part therefore needs an entry here and a matching line in Run, or it is
    /// rejected or silently does nothing.
    /// </summary>
    static readonly string[] Parts = ["pieces", "tubes", "backgrounds", "avatars", "icons", "badges", "ui", "trophies", "fonts", "sounds", "music", "desktop"];

    static int Main(string[] args)
    {
        var outDir = new Argument<string>("outdir")
        {
            Description = "Where to write",
            DefaultValueFactory = _ => "src/Quillmere/assets",
        };
        var twemoji = new Option<string?>("--twemoji")
        {
            Description = "Folder of Twemoji SVGs (default /tmp/twemoji/node_modules/@twemoji/svg, from the npm package "
                + "@twemoji/svg); without it the emoji-based pictures are left as they are",
        };
        var packaging = new Option<string>("--packaging")
        {
            Description = "Where the desktop icons for the release packages go",
            DefaultValueFactory = _ => "packaging/icons",
        };
        var only = new Option<string?>("--only")
        {
            Description = "Comma-separated parts: " + string.Join(", ", Parts),
        };
        // Validators run during parsing, so an unknown name stops the command with an error before
        // anything is written. An absent option gives null, which the fallback turns into an empty
        // loop.
        only.Validators.Add(result =>
        {
            foreach (string part in SplitParts(result.GetValueOrDefault<string?>()) ?? [])
            {
                if (!Parts.Contains(part))
                    result.AddError($"Unknown part \"{part}\"; the parts are {string.Join(", ", Parts)}");
            }
        });
        var command = new RootCommand(
            "Renders the game's sprites and synthesises its sounds. Needs rsvg-convert (librsvg2-bin) for the emoji "
            + "and fonts-comfortaa + fonts-noto-core for the fonts. A full run ends by checking the folder against "
            + "the game's art catalogue (exit 1 on any difference).")
        {
            outDir, twemoji, only, packaging,
        };
        command.SetAction(parsed => Run(parsed.GetValue(outDir)!, parsed.GetValue(packaging)!, parsed.GetValue(twemoji), SplitParts(parsed.GetValue(only))));
        return command.Parse(args).Invoke();
    }

    /// <summary>
    /// Null means no restriction, which differs from an empty set, which selects nothing. For
    /// example, "ui, sounds," becomes {ui, sounds}.
    /// </summary>
    static HashSet<string>? SplitParts(string? list) =>
        list == null ? null : [.. list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    static int Run(string outDir, string packaging, string? twemoji, HashSet<string>? only)
    {
        var emoji = EmojiRasteriser.Find(twemoji);
        if (emoji is null) Console.WriteLine("Twemoji SVGs not found: emoji-based pictures are left as they are.");
        bool Want(string part) => only is null || only.Contains(part);
        if (Want("pieces")) PieceSets.Write(outDir, emoji);
        if (Want("tubes")) Tubes.Write(outDir);
        if (Want("backgrounds")) Backgrounds.Write(outDir);
        // Avatars need the rasteriser and are skipped without it, whereas pieces and icons still
        // run and are passed the null.
        if (Want("avatars") && emoji is not null) Avatars.Write(outDir, emoji);
        if (Want("icons")) Icons.Write(outDir, emoji);
        if (Want("badges")) AchievementBadges.Write(outDir);
        if (Want("ui"))
        {
            Art.UiSprites.Write(outDir);
            WindowIcon.Write(outDir);
        }
        if (Want("trophies")) Trophies.Write(outDir);
        if (Want("fonts")) Fonts.Write(outDir);
        if (Want("sounds")) SoundEffects.Write(outDir);
        if (Want("music")) MusicLoop.Write(outDir);
        // These go to the packaging folder rather than outDir, whose uncatalogued files Check
        // would report as stray.
        if (Want("desktop")) DesktopIcons.Write(packaging);
        Console.WriteLine($"Assets written to {Path.GetFullPath(outDir)}");
        return only is null ? Check(outDir) : 0;
    }

    // The game asks for exactly the catalogue's files: report what a run did not make and what no one asks for.
    private static int Check(string outDir)
    {
        var wanted = ArtCatalog.AllPaths().ToHashSet();
        var missing = wanted.Where(p => !File.Exists(Path.Combine(outDir, p))).ToList();
        // Separators become '/' so that paths found on Windows can match the catalogue's. Text
        // files are exempt, as are sidecars of wanted pictures.
        var stray = Directory.EnumerateFiles(outDir, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(outDir, f).Replace('\\', '/'))
            .Where(p => !p.EndsWith(".txt", StringComparison.Ordinal) && !wanted.Contains(p) && !IsSidecarOfWanted(p, wanted))
            .ToList();
        foreach (var p in missing) Console.Error.WriteLine($"missing: {p}");
        foreach (var p in stray) Console.Error.WriteLine($"not in the catalogue: {p}");
        return missing.Count + stray.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The suffix is swapped for ".png", so "a/b.sprite.json" is accepted only if "a/b.png" is in
    /// the catalogue.
    /// </summary>
    private static bool IsSidecarOfWanted(string path, HashSet<string> wanted) =>
        path.EndsWith(".sprite.json", StringComparison.Ordinal) && wanted.Contains(path[..^".sprite.json".Length] + ".png");
}
