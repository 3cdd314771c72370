/*
 * Picks each "(from->to)" pair out of a level's steps text with a generated regex, in the order
 * written; text between matches is skipped, and no match gives an empty sequence.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Support;

/// <summary>The moves of a level's authored solution, "(0->2),(1->0)", as pairs of tubes.</summary>
public static partial class AuthoredSteps
{
    public static IEnumerable<(int From, int To)> Of(Level level) =>
        Step().Matches(level.steps).Select(m => (
            int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
            int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));

    [GeneratedRegex(@"\((\d+)->(\d+)\)")]
    private static partial Regex Step();
}
