/*
 * Checks how the camera maps points and how sprites end up as draw commands, using a headless host
 * in place of a window. Each test builds nodes, sets their components, and either asks the camera
 * directly or steps the host and reads the commands in LastFrame, where Source holds the name of
 * the node that drew them. The test class makes a fresh host and one default camera per test case
 * and disposes the host afterwards. Nodes are made without being handed to the host, so the host
 * has to exist first.
 */
using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.Tests.Graphics;

[Collection(EngineCollection.Name)]
public sealed class CameraAndSpriteTests : IDisposable
{
    // 1080x1920 with an orthographic size of 5: 192 pixels a world unit.
    readonly HeadlessHost host = new();
    readonly Camera camera;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host is already up when this node
    /// and its camera are created.
    /// </summary>
    public CameraAndSpriteTests() => camera = new Node("Camera").AddComponent<Camera>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// World y grows upwards and screen y downwards, with the world origin at the screen's centre.
    /// For (1, -1) that gives x = 540 + 192 = 732 and y = 960 + 192 = 1152. The way back is
    /// compared to 4 decimals because it goes through float division.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 540f, 960f)]
    [InlineData(0f, 5f, 540f, 0f)]
    [InlineData(1f, -1f, 732f, 1152f)]
    public void World_and_screen_points_map_both_ways(float wx, float wy, float sx, float sy)
    {
        var screen = camera.WorldToScreen(new Vector2(wx, wy));
        Assert.Equal(new Vector2(sx, sy), screen);
        var back = camera.ScreenToWorld(screen);
        Assert.Equal(wx, back.X, 4);
        Assert.Equal(wy, back.Y, 4);
    }

    [Fact]
    public void A_viewport_and_a_moved_camera_shift_the_mapping()
    {
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 0.5f); // bottom-right quarter
        camera.Node.LocalPosition = new Vector3(2, 3, -10);

        // The quarter covers x 540 to 1080 and y 960 to 1920 on screen. The camera stands at (2,
        // 3), so that world point lands in the quarter's centre, (810, 1440), and not in the
        // window's.
        Assert.Equal(new Vector2(810, 1440), camera.WorldToScreen(new Vector2(2, 3)));
        Assert.Equal(540f / 960f, camera.Aspect, 4);
    }

    [Fact]
    public void Target_group_frames_its_targets_with_padding()
    {
        // The group sits on the camera's own node, because it moves that node and sets the size of
        // the camera beside it.
        var group = camera.Node.AddComponent<CameraTargetGroup>();
        group.Padding = 1f;
        group.AddTarget(new Node("Left") { LocalPosition = new Vector3(-4, 2, 0) });
        group.AddTarget(new Node("Right") { LocalPosition = new Vector3(4, 0, 0) });

        group.Snap();

        // Width 8 + 2 padding across a 9:16 view needs half a height of 5 / (9/16).
        Assert.Equal(5f / (9f / 16f), camera.OrthographicSize, 3);
        // The targets span x -4 to 4 and y 0 to 2, so the middle is (0, 1). The padded height of 4
        // needs a half height of only 2, which is why the width decides the size above.
        Assert.Equal(new Vector2(0, 1), new Vector2(camera.Node.Position.X, camera.Node.Position.Y));

        // The minimum of 12 is larger than the framed size of about 8.89, so it wins. No Snap
        // follows: the group gets there during two seconds of frames, hence the looser tolerance.
        group.MinOrthographicSize = 12f;
        host.AdvanceSeconds(2f);
        Assert.Equal(12f, camera.OrthographicSize, 2);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_when_its_height_changes()
    {
        var sprite = new Sprite(new Texture(3, 100, 100, "tube.png"), border: new Vector4(20, 20, 20, 20));
        var renderer = new Node("Tube").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(1, 3);
        renderer.Color = new Color(1, 1, 1, 0.5f);
        host.Step();

        // A sliced sprite is drawn as a 3 by 3 grid of quads, all carrying the node's name as
        // their source. The grid goes row by row, so every third quad starts a row and its height
        // is that row's height.
        var quads = host.LastFrame.AsSpan().ToArray().Where(c => c.Source == "Tube").ToArray();
        Assert.Equal(9, quads.Length);
        Assert.All(quads, q => Assert.Equal(0.5f, q.Color.A));
        // Rows bottom to top: 0.2, 2.6 and 0.2 world units at 192 pixels a unit.
        Assert.Equal([38.4f, 499.2f, 38.4f], quads.Where((_, i) => i % 3 == 0).Select(q => MathF.Round(q.P3.Y - q.P0.Y, 2)));
        // The bottom-left corner shows the bottom-left 20 pixels of the picture (texture v grows downwards).
        Assert.Equal(new Vector2(0, 0.8f), quads[0].Uv0);
        // The texture is 100 pixels high with a border of 20, so its bottom strip runs from v =
        // 0.8 to v = 1, and the left border from u = 0 to u = 0.2.
        Assert.Equal(new Vector2(0.2f, 1f), quads[0].Uv1);
    }

    [Fact]
    public void World_draws_by_sorting_layer_then_order_then_tree_order()
    {
        // The order of the names here is the drawing order of the layers, from back to front.
        SortingLayers.Define("Background", "Default", "Front");
        Node Sprite(string name, string layer, int order)
        {
            var r = new Node(name).AddComponent<SpriteRenderer>();
            r.SortingLayer = layer;
            r.SortingOrder = order;
            return r.Node;
        }
        // The layer outweighs the order: "front" is drawn last in spite of -5, and "back" first in
        // spite of 9. "second" and "first" tie on layer and order, so the node created earlier
        // comes first, whatever its name says.
        Sprite("front", "Front", -5);
        Sprite("second", "Default", 0);
        Sprite("back", "Background", 9);
        Sprite("first", "Default", 0);
        Sprite("raised", "Default", 1);
        host.Step();

        var order = host.LastFrame.AsSpan().ToArray().Select(c => c.Source!).ToArray();
        Assert.Equal(["back", "second", "first", "raised", "front"], order);
    }

    [Fact]
    public void A_camera_that_draws_over_canvases_comes_after_them()
    {
        var over = new Node("Over Camera").AddComponent<Camera>();
        // DrawOverCanvases alone has to put this camera after the canvas, even with a depth of -1.
        // It does not clear the background, since it draws on top of a picture that is already
        // there.
        over.DrawOverCanvases = true;
        over.ClearBackground = false;
        over.Depth = -1;
        new Node("world").AddComponent<SpriteRenderer>();
        var canvas = new Node("Canvas");
        canvas.AddComponent<Quillmere.Engine.UI.Canvas>();
        var image = new Node("ui", canvas);
        Quillmere.Engine.UI.RectTransform.Of(image).Stretch();
        image.AddComponent<Quillmere.Engine.UI.UIImage>();
        host.Step();

        // Other sources are filtered out, so the comparison concerns only the sprite and the UI
        // image.
        var order = host.LastFrame.AsSpan().ToArray().Select(c => c.Source!).Where(s => s is "world" or "ui").ToArray();
        // Seen by both cameras: once under the canvas, once over it.
        Assert.Equal(["world", "ui", "world"], order);
    }
}
