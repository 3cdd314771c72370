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
/// tube, number key or lifted piece reaches a bar, a button or its stock badge, and none reaches another row's.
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
        var glasses = board.Boxes.Select(b => (Tube: b, Bounds: ScreenBox(b.background.Node.Position, b.background.Size))).ToList();
        var keys = SceneManager.FindObjectsOfType<RectTransform>()
            .Where(r => r.Node.ActiveInHierarchy && r.Node.Name.StartsWith("Tube Key ", StringComparison.Ordinal))
            .Select(r => (r.Node.Name, Bounds: r.ScreenBounds)).ToList();
        Assert.Equal(board.Boxes.Count, keys.Count);
        float radius = BoardLayout.Default.PieceRadius;
        var lifted = ScreenBox(lowest.Pieces[^1].Node.Position, new Vector2(2 * radius));

        string where = $"at {shapeName}, level {levelIndex + 1}";
        foreach (var (tube, glass) in glasses)
        {
            Assert.True(Inside(glass, window), $"tube {tube.BoxIndex + 1} {glass} is outside the window {where}");
            foreach (var bar in bars)
                Assert.False(Overlap(glass, bar.Bounds), $"tube {tube.BoxIndex + 1} {glass} reaches {bar.Name} {bar.Bounds} {where}");
        }
        foreach (var key in keys)
        {
            Assert.True(Inside(key.Bounds, window), $"{key.Name} {key.Bounds} is outside the window {where}");
            foreach (var bar in bars)
                Assert.False(Overlap(key.Bounds, bar.Bounds), $"{key.Name} {key.Bounds} is under {bar.Name} {bar.Bounds} {where}");
            foreach (var (tube, glass) in glasses)
                Assert.False(Overlap(key.Bounds, glass), $"{key.Name} {key.Bounds} is on tube {tube.BoxIndex + 1} {glass} {where}");
            foreach (var other in keys)
                Assert.True(other.Name == key.Name || !Overlap(key.Bounds, other.Bounds), $"{key.Name} is on {other.Name} {where}");
            Assert.False(Overlap(key.Bounds, lifted), $"the lifted piece {lifted} floats over {key.Name} {key.Bounds} {where}");
        }
        foreach (var bar in bars)
            Assert.False(Overlap(lifted, bar.Bounds), $"the lifted piece {lifted} reaches {bar.Name} {bar.Bounds} {where}");
        foreach (var (tube, glass) in glasses)
            Assert.False(Overlap(lifted, glass), $"the lifted piece {lifted} is on tube {tube.BoxIndex + 1} {glass} {where}");
    }

    /// <summary>A world box round <paramref name="centre"/> in window pixels.</summary>
    static Rect ScreenBox(Vector3 centre, Vector2 size)
    {
        var camera = Camera.Main!;
        var a = camera.WorldToScreen(centre - new Vector3(size / 2, 0));
        var b = camera.WorldToScreen(centre + new Vector3(size / 2, 0));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // Touching edges are not an overlap; half a pixel for rounding.
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
