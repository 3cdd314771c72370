using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class CanvasScalingTests : CanvasTest
{
    [Theory]
    // A wide window: fitting keeps the whole canvas in the middle, covering fills the width and crops top and bottom.
    [InlineData(CanvasScaling.Fit, 1200, 700, 700f / 1920, 1200, 700)]
    [InlineData(CanvasScaling.Cover, 1200, 700, 1200f / 1080, 1200, 1920 * 1200f / 1080)]
    // A taller window than the reference: covering fills the height and crops the sides.
    [InlineData(CanvasScaling.Cover, 540, 1200, 1200f / 1920, 1080 * 1200f / 1920, 1200)]
    public void The_canvas_meets_a_window_of_another_shape(CanvasScaling scaling, int width, int height, float scale, float drawnWidth, float drawnHeight)
    {
        var c = canvas.GetComponent<Canvas>()!;
        c.Scaling = scaling;
        host.Resize(width, height);
        Canvas.ForceUpdateCanvases();

        Assert.Equal(scale, c.ScaleFactor, 4);
        Assert.Equal(drawnWidth, c.ScreenRect.Width, 1);
        Assert.Equal(drawnHeight, c.ScreenRect.Height, 1);
        // Centred either way.
        Assert.Equal(width / 2f, c.ScreenRect.X + c.ScreenRect.Width / 2, 1);
        Assert.Equal(height / 2f, c.ScreenRect.Y + c.ScreenRect.Height / 2, 1);
    }
}
