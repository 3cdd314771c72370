namespace Quillmere.Levels.Catalogues;

/// <summary>
/// The first six classic levels, made by hand for the guided lessons: two or three colours, at most five
/// tubes in one row, from a three-move first game to a ten-move plan with two spare tubes.
/// </summary>
static class LessonLevels
{
    public static readonly IReadOnlyList<string> Boards =
    [
        """{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,0,1]},{"types":[1,1,0]}]}""",
        """{"boxSize":4,"boxesAmount":3,"boxes":[{"types":[0,1,1,0]},{"types":[1,0,0,1]}]}""",
        """{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[0,1,2]},{"types":[1,2,0]},{"types":[2,0,1]}]}""",
        """{"boxSize":4,"boxesAmount":5,"boxes":[{"types":[0,1,1,1]},{"types":[2,2,1,0]},{"types":[0,2,0,2]}]}""",
        """{"boxSize":4,"boxesAmount":5,"boxes":[{"types":[2,0,1,1]},{"types":[0,1,1,2]},{"types":[2,0,0,2]}]}""",
        """{"boxSize":4,"boxesAmount":5,"boxes":[{"types":[0,1,2,0]},{"types":[1,2,0,1]},{"types":[2,0,1,2]}]}""",
    ];

    public static int Count => Boards.Count;
}
