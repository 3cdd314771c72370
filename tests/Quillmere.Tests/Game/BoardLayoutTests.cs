/*
 * Checks where GameBoard puts its tubes and how a tube view adapts to a larger capacity. Each test
 * builds a generated level on a headless BoardScreen, then reads positions and sizes from the tube
 * nodes. Expected values come from BoardLayout.Default or from an unbuilt tube template, so they
 * follow changes to those.
 */
using System.Numerics;
using Quillmere.Game.Board;

namespace Quillmere.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class BoardLayoutTests
{
    /// <summary>
    /// Fills all tubes but the last, each with a single type, and lists no entry for the last one.
    /// Level(7, 4) gives six tubes of types 0 to 5 with boxesAmount 7, so the seventh is empty. The
    /// remainder by 13 keeps type numbers from 0 to 12.
    /// </summary>
    static string Level(int tubes, int capacity)
    {
        var boxes = string.Join(",", Enumerable.Range(0, tubes - 1).Select(i => "{\"types\":[" + string.Join(",", Enumerable.Repeat(i % 13, capacity)) + "]}"));
        return $"{{\"boxSize\":{capacity},\"boxesAmount\":{tubes},\"boxes\":[{boxes}]}}";
    }

    // 7 tubes of 4: one row when it needs no more scaling than two rows do, each row as tall as its tubes with the
    // number key under them and a lifted piece over them.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(700, 1920)]
    public void SevenTubesOfFourTakeTheRowsThatNeedLessScaling(int width, int height)
    {
        using var screen = new BoardScreen(width, height);
        float camW = GameBoard.CameraWidth, camH = GameBoard.CameraHeight;
        var layout = BoardLayout.Default;
        // Each side takes the larger of its width and height ratios, the one that forces the
        // scaling. The widths 13 and 7 are 2n - 1 for rows of seven and four tubes. A tie goes to
        // one row.
        bool oneRow = Math.Max(13 / camW, layout.RowHeight(4) / camH) <= Math.Max(7 / camW, (layout.RowPitch(4) + layout.RowHeight(4)) / camH);
        screen.Build(Level(7, 4));

        var positions = screen.Board.Boxes.Select(b => b.Node.LocalPosition).ToArray();
        // Groups by height, top row first; tubes keep their board order within a row, so
        // rows[0][0] is tube 0.
        var rows = positions.GroupBy(p => p.Y).OrderByDescending(g => g.Key).Select(g => g.ToArray()).ToArray();
        if (oneRow)
        {
            Assert.Single(rows);
            Assert.Equal(-1, rows[0][0].Y, 3);
        }
        else
        {
            // An odd count puts the extra tube in the upper row.
            Assert.Equal([4, 3], rows.Select(r => r.Length));
            Assert.Equal(0, rows[0][0].Y, 3);
            Assert.Equal(-layout.RowPitch(4), rows[1][0].Y, 3);
            // Same spacing in both rows, the shorter one centred under the first.
            float space = rows[0][1].X - rows[0][0].X;
            Assert.Equal(space, rows[1][1].X - rows[1][0].X, 3);
            Assert.Equal(0, rows[1].Average(p => p.X), 3);
            Assert.Equal(0, rows[0].Average(p => p.X), 3);
        }
    }

    [Fact]
    public void ATubeOfCapacitySixGrowsTwoUnitsAndHidesTheSlotsAboveIt()
    {
        using var screen = new BoardScreen();
        // Measures a plain template first and destroys it before building, so the checks below are
        // about growth, not absolute sizes.
        var template = GameBoxTemplate.Create();
        float height = template.background.Size.Y;
        float lift = template.selectPoint.LocalPosition.Y;
        float glassY = template.Background.LocalPosition.Y;
        template.Node.Destroy();
        screen.Build(Level(4, 6));
        var tube = screen.Board.GetGameBox(0);
        Assert.Equal(height + 2, tube.background.Size.Y, 3);
        Assert.Equal(lift + 2, tube.selectPoint.LocalPosition.Y, 3);
        // The glass moves up by half of what it grew, so with its position at its centre the lower
        // edge stays put.
        Assert.Equal(glassY + 1, tube.Background.LocalPosition.Y, 3);
        var slots = tube.GetPositions();
        // The view keeps all eight slots whatever the capacity; those above the sixth are switched
        // off, not removed.
        Assert.Equal(8, slots.Length);
        Assert.All(slots.Take(6), s => Assert.True(s.Node.ActiveSelf));
        Assert.All(slots.Skip(6), s => Assert.False(s.Node.ActiveSelf));
        var collider = tube.GetComponent<Quillmere.Engine.Input.BoxCollider2D>()!;
        // Width is taken from the collider itself, so only the height is really checked.
        Assert.Equal(new Vector2(collider.Size.X, 8.5f), collider.Size);
        Assert.Equal(-1, collider.Center.Y, 3);
    }
}
