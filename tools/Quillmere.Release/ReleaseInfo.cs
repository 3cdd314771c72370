using System.Globalization;
using System.Xml.Linq;

namespace Quillmere.Release;

/// <summary>
/// What every package says about this release: the game's id on the desktop, its version (kept once, in the
/// build's properties) and the date of that version's entry in the release notes.
/// </summary>
public sealed record ReleaseInfo(string Version, DateTimeOffset Date)
{
    public const string AppId = "org.quillmere.Quillmere";
    public const string Title = "Quillmere";

    /// <summary>
    /// The release notes are the metainfo's list of releases; the newest must be this version, so a
    /// version raised without its notes stops the release instead of shipping last version's words.
    /// </summary>
    public static ReleaseInfo From(string version, string metainfoPath)
    {
        var newest = XDocument.Load(metainfoPath).Root?.Element("releases")?.Elements("release").FirstOrDefault()
            ?? throw new ReleaseException($"{metainfoPath} lists no release");
        string? noted = newest.Attribute("version")?.Value;
        if (noted != version)
            throw new ReleaseException($"the newest release in {metainfoPath} is {noted ?? "unnamed"}, but the game's version is {version}: add its notes first");
        string? date = newest.Attribute("date")?.Value;
        if (!DateTimeOffset.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var day))
            throw new ReleaseException($"the release {version} in {metainfoPath} has no date of the form yyyy-MM-dd");
        return new ReleaseInfo(version, day);
    }
}

/// <summary>A reason the release cannot be made, told to whoever runs the command.</summary>
public sealed class ReleaseException(string message) : Exception(message);
