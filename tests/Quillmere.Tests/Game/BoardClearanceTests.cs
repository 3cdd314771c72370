using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Tests.Classic;
using Quillmere.Tests.Layout;

namespace Quillmere.Tests.Game;

/// <summary>
/// The game screen in every window shape, with the number keys showing and a piece lifted from the lowest row: no
/// tube, number key or lifted piece reaches a bar, a button or its stock badge, and none reaches another row's; every
/// number key reads whole at a legible size.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BoardClearanceTests : IDisposable
{
    /// <summary>The parts of the screen's bars the board keeps clear of.</summary>
    static readonly string[] BarParts = ["UiAnchor.Top Bar", "Power-ups", "Button", "Badge", "Empty", "Redo", "Bottom Banner", "Coins", "Double Coins", "Show Me"];

    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        // Five tubes of three; fifteen of four, the most tubes; thirteen of six, the tallest two rows.
        foreach (int level in new[] { 30, 897, 899 })
            foreach (var shape in LayoutShapes.All)
                cases.Add(shape.Name, level);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tubes_keys_and_a_lifted_piece_keep_clear_of_the_bars_and_of_each_other(string shapeName, int levelIndex)
    {
        var shape = LayoutShapes.All.Single(s => s.Name == shapeName);
        run.SetProgress(lastLevelWon: levelIndex - 1);
        run.Host.Resize(shape.Width, shape.Height);
        run.OpenGame();
        run.Host.PressKey(Key.Right);
        var board = run.Board;
        var lowest = board.Boxes.Where(b => b.PiecesCount > 0).OrderBy(b => b.Node.Position.Y).ThenByDescending(b => b.Node.Position.X).First();
        board.Select(lowest.BoxIndex);
        run.Host.AdvanceSeconds(1.5f);

        var window = new Rect(0, 0, shape.Width, shape.Height);
        var bars = SceneManager.FindObjectsOfType<RectTransform>()
            .Where(r => r.Node.ActiveInHierarchy && BarParts.Contains(r.Node.Name))
            .Select(r => (r.Node.Name, Bounds: r.ScreenBounds)).ToList();
        var glasses = board.Boxes.Select(b => (Tube: b, Bounds: ScreenBoxes.Of(b.background.Node.Position, b.background.Size))).ToList();
        var keys = SceneManager.FindObjectsOfType<RectTransform>()
            .Where(r => r.Node.ActiveInHierarchy && r.Node.Name.StartsWith("Tube Key ", StringComparison.Ordinal))
            .Select(r => (r.Node.Name, Bounds: r.ScreenBounds)).ToList();
        Assert.Equal(board.Boxes.Count, keys.Count);
        float radius = BoardLayout.Default.PieceRadius;
        var lifted = ScreenBoxes.Of(lowest.Pieces[^1].Node.Position, new Vector2(2 * radius));

        string where = $"at {shapeName}, level {levelIndex + 1}";
        foreach (var (tube, glass) in glasses)
        {
            Assert.True(ScreenBoxes.Inside(glass, window), $"tube {tube.BoxIndex + 1} {glass} is outside the window {where}");
            foreach (var bar in bars)
                Assert.False(ScreenBoxes.Overlap(glass, bar.Bounds), $"tube {tube.BoxIndex + 1} {glass} reaches {bar.Name} {bar.Bounds} {where}");
        }
        foreach (var key in keys)
        {
            Assert.True(ScreenBoxes.Inside(key.Bounds, window), $"{key.Name} {key.Bounds} is outside the window {where}");
            foreach (var bar in bars)
                Assert.False(ScreenBoxes.Overlap(key.Bounds, bar.Bounds), $"{key.Name} {key.Bounds} is under {bar.Name} {bar.Bounds} {where}");
            foreach (var (tube, glass) in glasses)
                Assert.False(ScreenBoxes.Overlap(key.Bounds, glass), $"{key.Name} {key.Bounds} is on tube {tube.BoxIndex + 1} {glass} {where}");
            foreach (var other in keys)
                Assert.True(other.Name == key.Name || !ScreenBoxes.Overlap(key.Bounds, other.Bounds), $"{key.Name} is on {other.Name} {where}");
            Assert.False(ScreenBoxes.Overlap(key.Bounds, lifted), $"the lifted piece {lifted} floats over {key.Name} {key.Bounds} {where}");
        }
        // The audit reads each key's text as drawn: cut, spilling or under the legible size.
        var unreadable = new LayoutAudit().Check().Where(p => p.Node.Contains("/Tube Key ", StringComparison.Ordinal)).ToList();
        Assert.True(unreadable.Count == 0, $"number keys unreadable {where}: {string.Join("; ", unreadable)}");
        foreach (var bar in bars)
            Assert.False(ScreenBoxes.Overlap(lifted, bar.Bounds), $"the lifted piece {lifted} reaches {bar.Name} {bar.Bounds} {where}");
        foreach (var (tube, glass) in glasses)
            Assert.False(ScreenBoxes.Overlap(lifted, glass), $"the lifted piece {lifted} is on tube {tube.BoxIndex + 1} {glass} {where}");
    }
}
