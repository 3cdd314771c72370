/*
 * Splits the text at commas and reads two integers from each part, stopping at the first malformed
 * one; whether a tube exists is left to LevelReplay.
 */
namespace Quillmere.Levels.Catalogues;

/// <summary>Reads the game's step text, "(0->2),(1->0)", back into moves.</summary>
static class StepText
{
    /// <summary>The moves, or a message saying which step is malformed.</summary>
    public static bool TryParse(string steps, out List<(int From, int To)> moves, out string fault)
    {
        moves = [];
        fault = "";
        // Split would turn empty text into one empty part and report step 1 as malformed.
        if (steps.Length == 0)
            return true;
        string[] parts = steps.Split(',');
        for (int i = 0; i < parts.Length; i++)
        {
            string step = parts[i];
            // The length test guards the indexing: a trailing comma leaves an empty step, which
            // becomes an empty array and so a fault.
            string[] ends = step.Length >= 2 && step[0] == '(' && step[^1] == ')' ? step[1..^1].Split("->") : [];
            if (ends.Length != 2 || !int.TryParse(ends[0], out int from) || !int.TryParse(ends[1], out int to))
            {
                fault = $"step {i + 1} '{step}' is not of the form (from->to)";
                return false;
            }
            moves.Add((from, to));
        }
        return true;
    }
}
