using Quillmere.Engine.Core;

namespace Quillmere.Engine.Graphics;

/// <summary>
/// Named drawing layers in back-to-front order. "Default" always exists; a renderer on an unknown layer
/// draws on "Default" after one warning.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    static readonly List<string> names = [DefaultName];

    /// <summary>Changes whenever the layers are redefined, so renderers know to look their rank up again.</summary>
    public static int Version { get; private set; }

    public static IReadOnlyList<string> Names => names;

    /// <summary>Sets the layers back to front; "Default" goes first when the list does not place it.</summary>
    public static void Define(params string[] backToFront)
    {
        names.Clear();
        if (Array.IndexOf(backToFront, DefaultName) < 0)
            names.Add(DefaultName);
        foreach (var name in backToFront)
            if (!names.Contains(name))
                names.Add(name);
        Version++;
    }

    /// <summary>The drawing rank of a layer (higher draws later).</summary>
    public static int Rank(string name)
    {
        int index = names.IndexOf(name);
        if (index >= 0)
            return index;
        Log.Warning($"Sorting layer '{name}' is not defined; drawing on '{DefaultName}'");
        return names.IndexOf(DefaultName);
    }

    internal static void Reset()
    {
        names.Clear();
        names.Add(DefaultName);
        Version++;
    }
}
