using Quillmere.Engine.Storage;

namespace Quillmere.Missions;

/// <summary>
/// The three authored lists, read once and checked as a whole: besides each entry, whatever the easy draw,
/// the normal list offers another class, and whatever that pair, the hard list a third, so the daily draw
/// always finishes. An unreadable file leaves no missions and a log line; the game goes on without them.
/// </summary>
public sealed class MissionTiers : IValidated
{
    public const string File = "data/missions.json";

    public MissionsList easy = new();
    public MissionsList normal = new();
    public MissionsList hard = new();

    static readonly ShippedRecord<MissionTiers?> shipped = new(File, "Daily missions unreadable, none are offered", () => null);

    /// <summary>The shipped lists, or nothing when they cannot be used.</summary>
    public static MissionTiers? Shipped => shipped.Value;

    public string? FindProblem()
    {
        foreach (var (name, list) in new[] { ("easy", easy), ("normal", normal), ("hard", hard) })
        {
            if (list == null)
                return $"{name} is missing";
            if (list.FindProblem() is { } problem)
                return $"{name}.{problem}";
        }
        var easyClasses = Classes(easy);
        var normalClasses = Classes(normal);
        var hardClasses = Classes(hard);
        foreach (string e in easyClasses)
        {
            if (!normalClasses.Any(n => n != e))
                return $"normal has no mission of a class other than the easy {e}";
            foreach (string n in normalClasses.Where(n => n != e))
                if (!hardClasses.Any(h => h != e && h != n))
                    return $"hard has no mission of a class other than the easy {e} and the normal {n}";
        }
        return null;
    }

    static HashSet<string> Classes(MissionsList list) => list.missions.Select(entry => entry.type).ToHashSet(StringComparer.Ordinal);

}
