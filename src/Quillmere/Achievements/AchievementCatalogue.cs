using Quillmere.Engine.Storage;

namespace Quillmere.Achievements;

/// <summary>The authored achievements, in the order of the achievements screen, and that screen's sections.</summary>
public sealed class AchievementCatalogue : IValidated
{
    public const string File = "data/achievements/achievements.json";

    public AchievementDefinition[] achievements = [];
    public AchievementPageCategory[] categories = [];

    static readonly ShippedRecord<AchievementCatalogue> shipped = new(File, "Achievements unreadable, none are tracked this run", () => new AchievementCatalogue());

    /// <summary>The shipped list, read once; an unreadable file leaves no achievements and a log line.</summary>
    public static AchievementCatalogue Shipped => shipped.Value;

    public string? FindProblem()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < achievements.Length; i++)
        {
            string entry = $"achievements[{i}]";
            if (achievements[i] == null)
                return $"{entry} is missing";
            if (achievements[i].FindProblem(entry) is { } problem)
                return problem;
            if (!seen.Add(achievements[i].id))
                return $"{entry}.id \"{achievements[i].id}\" appears twice";
        }
        return Array.IndexOf(categories, null) is var missing and >= 0 ? $"categories[{missing}] is missing" : null;
    }
}
