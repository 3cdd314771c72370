using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Classic;
using Quillmere.Tests.Layout;

namespace Quillmere.Tests.Classic;

/// <summary>The winning panel in every window shape: inside the window's margins, and every part of it, the trophy badge too, inside the panel.</summary>
[Collection(GameCollection.Name)]
public sealed class WinningPanelLayoutTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string> Shapes() => [.. LayoutShapes.All.Select(shape => shape.Name)];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_part_of_the_panel_lies_inside_it(string shapeName)
    {
        var shape = LayoutShapes.All.Single(s => s.Name == shapeName);
        run.SetProgress(lastLevelWon: 5);
        run.OpenGame();
        run.Solve();
        run.Host.AdvanceSeconds(4f);
        run.Host.Resize(shape.Width, shape.Height);
        run.Host.Step(2);

        var panel = RectTransform.Of(run.Winning.Node.Find("Panel")!).ScreenBounds;
        // The panel keeps the screen's margin to every edge: in a short window it turns sideways rather than touch the top.
        float margin = WinningLayout.Default.Margin * run.Winning.Node.GetRequiredComponent<Canvas>().ScaleFactor;
        var room = new Rect(margin, margin, shape.Width - 2 * margin, shape.Height - 2 * margin);
        Assert.True(Inside(panel, room), $"the panel {panel} is not inside the window's margins {room}");
        foreach (var part in run.Winning.Node.Find("Panel")!.GetComponentsInChildren<RectTransform>())
        {
            var bounds = part.ScreenBounds;
            Assert.True(Inside(bounds, panel), $"{part.Node.Name} {bounds} sticks out of the panel {panel}");
        }
    }

    // Half a pixel for rounding.
    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
