using Quillmere.Assets.Art;
using Quillmere.Assets.Audio;
using Quillmere.Assets.Imaging;

namespace Quillmere.Assets;

/// <summary>
/// Renders the game's sprites and synthesises its sounds into an asset folder. Every output is a pure
/// function of this code (and of the Twemoji SVGs when given), so running it twice gives the same bytes.
/// Usage: Quillmere.Assets [outdir] [--twemoji &lt;svg folder&gt;] [--only pieces,tubes,...]
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        string outDir = "src/Quillmere/assets";
        string? twemoji = null;
        HashSet<string>? only = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--twemoji" && i + 1 < args.Length) twemoji = args[++i];
            else if (args[i] == "--only" && i + 1 < args.Length) only = [.. args[++i].Split(',')];
            else outDir = args[i];
        }
        var emoji = EmojiRasteriser.Find(twemoji);
        if (emoji is null) Console.WriteLine("Twemoji SVGs not found: emoji-based pictures are left as they are.");
        bool Want(string part) => only is null || only.Contains(part);
        if (Want("pieces")) PieceSets.Write(outDir, emoji);
        if (Want("tubes")) Tubes.Write(outDir);
        if (Want("backgrounds")) Backgrounds.Write(outDir);
        if (Want("avatars") && emoji is not null) Avatars.Write(outDir, emoji);
        if (Want("icons")) Icons.Write(outDir, emoji);
        if (Want("ui"))
        {
            UiSprites.Write(outDir);
            WindowIcon.Write(outDir);
        }
        if (Want("fonts")) Fonts.Write(outDir);
        if (Want("sounds")) SoundEffects.Write(outDir);
        if (Want("music")) MusicLoop.Write(outDir);
        Console.WriteLine($"Assets written to {Path.GetFullPath(outDir)}");
        return 0;
    }
}
