/*
 * Builds the property list as XML text from a fixed table of keys, with only the two version
 * entries taken from the release passed in. Text walks the table in order, so equal input gives
 * equal output, and the runtime type of each value picks its XML element.
 */
using System.Security;
using System.Text;

namespace Quillmere.Release;

/// <summary>The bundle's Info.plist: what macOS reads to name, version and place the game.</summary>
public static class InfoPlist
{
    public const string MinimumSystem = "12.0";
    /// <summary>
    /// macOS looks this name up in the bundle's Contents/Resources, so the icon must be placed
    /// there under the same name.
    /// </summary>
    public const string IconFile = "quillmere.icns";
    public static readonly string[] Languages = ["en", "es", "pt-BR", "fr", "de", "it"];

    public static string Text(ReleaseInfo info)
    {
        var keys = new (string Key, object Value)[]
        {
            ("CFBundleDevelopmentRegion", "en"),
            ("CFBundleDisplayName", ReleaseInfo.Title),
            ("CFBundleExecutable", "Quillmere"),
            ("CFBundleIconFile", IconFile),
            ("CFBundleIdentifier", ReleaseInfo.AppId),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleLocalizations", Languages),
            ("CFBundleName", ReleaseInfo.Title),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleShortVersionString", info.Version),
            ("CFBundleVersion", info.Version),
            ("LSApplicationCategoryType", "public.app-category.puzzle-games"),
            ("LSMinimumSystemVersion", MinimumSystem),
            ("NSHighResolutionCapable", true),
        };
        var plist = new StringBuilder();
        // The blank last line of the literal ends the dict line with a newline, so the first key
        // starts on its own line.
        plist.Append("""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>

            """);
        foreach (var (key, value) in keys)
        {
            // Keys go in unescaped, so they must hold no XML special characters.
            plist.Append("  <key>").Append(key).Append("</key>\n");
            // Any type but bool and string[] falls to the string element: an int 5 would come out
            // as text, not as a plist integer.
            plist.Append(value switch
            {
                bool yes => yes ? "  <true/>\n" : "  <false/>\n",
                string[] list => "  <array>\n" + string.Concat(list.Select(item => $"    <string>{Escape(item)}</string>\n")) + "  </array>\n",
                _ => $"  <string>{Escape(value.ToString()!)}</string>\n",
            });
        }
        plist.Append("</dict>\n</plist>\n");
        return plist.ToString();
    }

    static string Escape(string text) => SecurityElement.Escape(text);
}
