/*
 * Measures the focus ring from the triangles of the last drawn frame. The test builds one button,
 * gives it the focus with the keyboard in use, and collects the vertices whose source is the
 * ring's outline. Each vertex is then held against the distance from the rounded box that the
 * focus shape should produce.
 */
using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

/// <summary>The keyboard ring follows the focused control's outline: square round a box, rounded round a sliced picture, a circle round a round control.</summary>
[Collection(EngineCollection.Name)]
public sealed class FocusRingShapeTests : IDisposable
{
    // The ring's gap from the control and its thickness, in window pixels.
    const float Gap = 6, Thickness = 6;
    /// <summary>
    /// Border of the sliced sprite in canvas units, turned into window pixels before it is
    /// compared.
    /// </summary>
    const float SlicedCorner = 40;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(FocusShape.Box, false, 240, 120)]
    [InlineData(FocusShape.FromPicture, false, 240, 120)]
    [InlineData(FocusShape.FromPicture, true, 240, 120)]
    [InlineData(FocusShape.Round, false, 160, 160)]
    [InlineData(FocusShape.Round, true, 360, 120)]
    public void Every_point_of_the_ring_keeps_the_gap_from_the_control_s_outline(FocusShape shape, bool sliced, float width, float height)
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var node = new Node("Control", canvas);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        var image = node.AddComponent<UIImage>();
        if (sliced)
        {
            image.Sprite = new Sprite(new Texture(3, 128, 128, "button.png"), border: new Vector4(SlicedCorner));
            image.Type = ImageType.Sliced;
        }
        var button = node.AddComponent<Button>();
        button.FocusShape = shape;
        host.Step();
        KeyboardFocus.Focus(button);
        // The ring shows only while the keyboard is in use, which a key press switches on. Tab
        // also moves the focus, so the button is focused again afterwards.
        host.PressKey(Key.Tab);
        KeyboardFocus.Focus(button);
        host.Step(2);

        var bounds = button.RectTransform.ScreenBounds;
        float half = MathF.Min(bounds.Width, bounds.Height) / 2;
        // Round takes half the short side whatever the picture: 80 for 160 x 160, a circle, and 60
        // for 360 x 120, a capsule. Only a sliced picture lends its corner to FromPicture.
        float corner = shape == FocusShape.Round ? half
            : shape == FocusShape.FromPicture && sliced ? SlicedCorner * bounds.Width / width
            : 0;
        var points = host.LastFrame.AsSpan().ToArray().Where(c => c.Source == FocusRing.OutlineName)
            .SelectMany(c => new[] { c.P0, c.P1, c.P2 }).ToList();
        // With no points the loop below would pass without checking anything.
        Assert.NotEmpty(points);
        foreach (var point in points)
        {
            float distance = FromRoundedBox(point, bounds.Center, bounds.Size / 2, corner);
            // Half a pixel of slack each way gives 5.5 to 12.5. The ring's outer corners must be
            // rounded even round a box: a sharp one, 12 out on both axes, would be about 17 away.
            Assert.InRange(distance, Gap - 0.5f, Gap + Thickness + 0.5f);
        }
    }

    /// <summary>How far <paramref name="point"/> lies outside a box of half size <paramref name="half"/> with corners rounded by <paramref name="corner"/>.</summary>
    static float FromRoundedBox(Vector2 point, Vector2 centre, Vector2 half, float corner)
    {
        // Folds the point into one quadrant and measures from the box shrunk by the corner radius.
        // With half size 80 and corner 80, a point 90 right of the centre gives 90 - 80 = 10.
        // Points inside the outline come out negative.
        var q = Vector2.Abs(point - centre) - (half - new Vector2(corner));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - corner;
    }
}
