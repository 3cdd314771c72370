namespace Quillmere.Custom;

/// <summary>The rules every authored catalogue follows: unique ids, one of them "default".</summary>
static class CatalogueRules
{
    public static string? FindProblem<T>(T[]? items, string arrayName, Func<T, string> idOf, Func<T, string, string?> itemProblem)
    {
        if (items == null || items.Length == 0)
            return $"{arrayName} is empty";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < items.Length; i++)
        {
            string entry = $"{arrayName}[{i}]";
            if (items[i] == null)
                return $"{entry} is missing";
            if (itemProblem(items[i], entry) is { } problem)
                return problem;
            if (!seen.Add(idOf(items[i])))
                return $"{entry}.id \"{idOf(items[i])}\" appears twice";
        }
        return seen.Contains(CustomData.DefaultId) ? null : $"{arrayName} has no item with id \"{CustomData.DefaultId}\"";
    }

    /// <summary>The item with <paramref name="id"/>, else the one with <paramref name="defaultId"/>; neither is an authoring error.</summary>
    public static T GetById<T>(T[] items, string id, string defaultId, Func<T, string> idOf) =>
        Array.Find(items, item => idOf(item) == id)
        ?? Array.Find(items, item => idOf(item) == defaultId)
        ?? throw new InvalidOperationException($"The catalogue has neither \"{id}\" nor \"{defaultId}\"");
}
