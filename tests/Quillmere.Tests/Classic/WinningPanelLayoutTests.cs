using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Tests.Layout;

namespace Quillmere.Tests.Classic;

/// <summary>The winning panel in every window shape: inside the window, and every part of it, the trophy badge too, inside the panel.</summary>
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
        Assert.True(Inside(panel, new Rect(0, 0, shape.Width, shape.Height)), $"the panel {panel} is not inside the window");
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
