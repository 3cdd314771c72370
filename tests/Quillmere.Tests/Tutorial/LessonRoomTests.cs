/*
 * Opens each lesson in each window shape and measures where things land on screen. Every tube's
 * column, with its number key and a lifted piece, must lie inside the window and touch neither the
 * lesson's text, the skip button nor the bars. An arrow key then brings the keyboard into play,
 * and the layout audit judges whether the number keys can be read.
 */
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Tests.Classic;
using Quillmere.Tests.Game;
using Quillmere.Tests.Layout;
using Quillmere.Tutorial;

namespace Quillmere.Tests.Tutorial;

/// <summary>
/// Each lesson in every window shape: the board, with the room it keeps for its number keys and a lifted piece, stays
/// clear of the lesson's text and its skip button, as it does of the game's bars, and is drawn large enough for its
/// number keys to read.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LessonRoomTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        // Levels whose lesson entry is null are left out, as they have no text or skip button to
        // keep clear of.
        for (int level = 0; level < TutorialLevels.Count; level++)
            if (TutorialLevels.Lessons[level] != null)
                foreach (var shape in LayoutShapes.All)
                    cases.Add(shape.Name, level);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_board_keeps_clear_of_the_lessons_text_and_skip_button_and_its_keys_read(string shapeName, int levelIndex)
    {
        var shape = LayoutShapes.All.Single(s => s.Name == shapeName);
        // The level before is the last one won, so index 0 passes -1. The window gets its shape
        // before the game opens, so the board is first laid out in that shape.
        run.SetProgress(lastLevelWon: levelIndex - 1);
        run.Host.Resize(shape.Width, shape.Height);
        run.OpenGame();

        var skip = SceneManager.FindObjectsOfType<RectTransform>().Single(r => r.Node.Name == "Skip Button");
        Assert.True(skip.Node.ActiveInHierarchy, $"no skip button at {shapeName}, level {levelIndex + 1}");
        // Gathers the bounds of what is visible: the skip button, the bars, and a "Text" only when
        // its parent is a lesson, since && binds tighter than ||. Hidden parts cannot be
        // overlapped and are dropped.
        var parts = SceneManager.FindObjectsOfType<RectTransform>()
            .Where(r => r.Node.ActiveInHierarchy && (r == skip || r.Node.Name == "Text" && r.Node.Parent!.Name.StartsWith("Lesson ", StringComparison.Ordinal)
                || r.Node.Name is "UiAnchor.Top Bar" or "Power-ups" or "Bottom Banner"))
            .Select(r => (Name: LayoutAudit.PathOf(r.Node), r.ScreenBounds)).ToList();
        var board = run.Board;
        var window = new Rect(0, 0, shape.Width, shape.Height);
        foreach (var tube in board.Boxes)
        {
            // The column depends on the number of tubes and the box size as well as on the tube,
            // so it is asked for per board.
            var column = ScreenBoxes.Column(tube, board.Boxes.Count, board.BoxSize);
            string what = $"tube {tube.BoxIndex + 1} with its key and a lifted piece {column}";
            Assert.True(ScreenBoxes.Inside(column, window), $"{what} is outside the window at {shapeName}, level {levelIndex + 1}");
            foreach (var (name, bounds) in parts)
                Assert.False(ScreenBoxes.Overlap(column, bounds), $"{what} reaches {name} {bounds} at {shapeName}, level {levelIndex + 1}");
        }

        // The labels are counted after a key press and two frames, one for each tube.
        run.Host.PressKey(Key.Right);
        run.Host.Step(2);
        Assert.Equal(board.Boxes.Count, SceneManager.FindObjectOfType<TubeKeyLabels>()!.Shown);
        // The audit covers the whole screen; only its findings on the tube key labels count in
        // this test.
        var unreadable = new LayoutAudit().Check().Where(p => p.Node.Contains("/Tube Key ", StringComparison.Ordinal)).ToList();
        Assert.True(unreadable.Count == 0, $"number keys unreadable at {shapeName}, level {levelIndex + 1}: {string.Join("; ", unreadable)}");
    }
}
