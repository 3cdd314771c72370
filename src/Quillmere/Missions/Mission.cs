using System.Globalization;
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Game;

namespace Quillmere.Missions;

/// <summary>
/// One daily mission: a goal counted over wins. Its id names it in the stored record and never holds the
/// items drawn at random; its saved text holds the count (and those items).
/// </summary>
public abstract class Mission
{
    /// <summary>Coins added to the prize of the mission's tier.</summary>
    public int extraPrize;
    /// <summary>The count to reach; authored, at least 1.</summary>
    public int goal = 1;
    public readonly Dictionary<string, string> currentParameters = new(StringComparer.Ordinal);

    protected int count;

    public int ExtraPrize => extraPrize;

    /// <summary>How far the mission has got; not capped at the goal.</summary>
    public int Count => count;

    public abstract string id { get; }

    public bool isAchieved => count >= goal;

    public float completion => Percentage(count, goal);

    public abstract string descriptionKey { get; }

    /// <summary>The kinds of item the mission asks the player to use, in order.</summary>
    public abstract CustomType[] WinWith { get; }

    /// <summary>The item asked for of <paramref name="customType"/>; empty for a kind the mission does not ask for.</summary>
    public abstract string CustomTypeId(CustomType customType);

    /// <summary>Writes the text's variables ("goal" and the pictures' names) and returns the same dictionary.</summary>
    public virtual Dictionary<string, string> UpdateParameters(Dictionary<string, string> parameters)
    {
        parameters["goal"] = CountText(goal);
        return parameters;
    }

    public Dictionary<string, string> parameters => UpdateParameters(currentParameters);

    protected internal abstract bool IsAffectedByWinning(WinningContext context);

    /// <summary>What a win that moves the mission adds to its count.</summary>
    protected virtual int Amount(WinningContext context) => 1;

    /// <summary>Applies a win: only a win that moves an unfinished mission counts.</summary>
    public void Upddate(WinningContext context)
    {
        if (HasProgression(context))
            count += Amount(context);
    }

    /// <summary>Starts afresh: count 0 (and new items for the missions that draw them).</summary>
    public virtual void Reset() => count = 0;

    public abstract string Save();

    public abstract void Load(string data);

    public bool HasProgression(WinningContext context) => !isAchieved && IsAffectedByWinning(context);

    /// <summary>A saved count; anything but a decimal number reads as 0, with a log line.</summary>
    protected int ReadCount(string text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            return value;
        Log.Warning($"Mission \"{id}\" has a saved count \"{text}\" that is not a number; it counts from 0");
        return 0;
    }

    protected static string CountText(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected static float Percentage(int current, int goal) => goal <= 0 ? 1f : (float)Math.Min(current, goal) / goal;

    /// <summary>Every mission counts on a resolved board only.</summary>
    protected static bool Resolved(WinningContext context) => context.sortBoard is { Resolved: true };

    /// <summary>A win of a level never won before; every challenge win counts as one.</summary>
    protected static bool FirstWin(WinningContext context) => Resolved(context) && context.starsBeforeWin == 0;
}
