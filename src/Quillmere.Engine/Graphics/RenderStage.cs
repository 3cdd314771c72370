/*
 * Run walks the active scene nodes once into a sorted array of entries, then replays that array
 * for each camera, appending draw commands to one shared list that is submitted at the end. World
 * collection has to come before any camera is drawn, because DrawWorld only reads the entries and
 * never visits nodes. The clip stack writes into the same list, so pushes and pops must stay
 * balanced around the draws they enclose. Entries hold valid renderers only during Run.
 */
using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Graphics;

/// <summary>
/// Draws a frame: the world through each camera (by depth), renderers ordered by sorting layer, order and tree
/// order; then the canvases on top; then the cameras that draw over the canvases. Every buffer is kept between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderStage(IPlatform platform, AssetStore assets) : IFrameStage
{
    struct Entry
    {
        public WorldRenderer Renderer;
        public Matrix3x2 LocalToWorld;
        public int Rank, Order, TreeIndex, Layer;
    }

    /// <summary>
    /// TreeIndex differs for each entry, so two entries never tie; the span sort is unstable and
    /// would otherwise be free to swap equal ones between frames.
    /// </summary>
    static readonly Comparison<Entry> DrawOrder = static (a, b) =>
        a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.TreeIndex.CompareTo(b.TreeIndex);

    readonly List<Node> roots = [];
    readonly List<Camera> cameras = [];
    readonly List<Canvas> canvases = [];
    readonly ClipStack clips = new();
    /// <summary>
    /// Only the first entryCount elements belong to the current frame; the array doubles when full
    /// and never shrinks.
    /// </summary>
    Entry[] entries = new Entry[256];
    int entryCount;

    public FramePhase Phase => FramePhase.Render;

    /// <summary>The commands of the latest frame, kept until the next one is drawn.</summary>
    public RenderList Frame { get; } = new();

    /// <summary>The window colour behind everything when no camera clears it.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public void Run()
    {
        double drawingFrom = Time.RealtimeSinceStartup;
        Frame.Clear();
        clips.List = Frame;
        clips.Clear();
        CollectWorld();
        var clear = ClearColor;
        CollectCameras();
        for (int i = 0; i < cameras.Count; i++)
        {
            // The first camera's background becomes the window clear colour, while later cameras
            // paint theirs as a quad over their own viewport.
            var camera = cameras[i];
            if (i == 0 && camera.ClearBackground)
                clear = camera.BackgroundColor;
            if (!camera.DrawOverCanvases)
                DrawWorld(camera, clearsViewport: i > 0 && camera.ClearBackground);
        }
        Canvas.CollectInDrawOrder(canvases);
        for (int i = 0; i < canvases.Count; i++)
        {
            FrameProfile.Ended(FrameStep.DrawList);
            UILayout.Refresh(canvases[i]);
            FrameProfile.Ended(FrameStep.Layout);
            UIRenderer.Draw(canvases[i], Frame, clips);
        }
        // These cameras never paint a background, since it would cover the canvases already in the
        // list.
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].DrawOverCanvases)
                DrawWorld(cameras[i], clearsViewport: false);
        // Let go of this frame's renderers so destroyed ones are not kept alive.
        for (int i = 0; i < entryCount; i++)
            entries[i].Renderer = null!;
        FrameProfile.Ended(FrameStep.DrawList);
        assets.LoadDuePictures(Frame, drawingFrom);
        platform.Graphics.Submit(Frame, new Vector4(clear.R, clear.G, clear.B, clear.A));
    }

    void CollectCameras()
    {
        cameras.Clear();
        var all = Camera.AllEnabled;
        for (int i = 0; i < all.Count; i++)
        {
            int at = cameras.Count;
            // The strict comparison keeps cameras of equal depth in their AllEnabled order: depths
            // 0, 5, 0 become 0, 0, 5 with the first 0 still in front.
            while (at > 0 && cameras[at - 1].Depth > all[i].Depth)
                at--;
            cameras.Insert(at, all[i]);
        }
    }

    void CollectWorld()
    {
        entryCount = 0;
        roots.Clear();
        SceneManager.CollectRoots(roots);
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i], Matrix3x2.Identity);
        entries.AsSpan(0, entryCount).Sort(DrawOrder);
    }

    /// <summary>
    /// Depth first, parents before children. An inactive node or one with a Canvas ends the walk
    /// there, leaving out its own renderers and its whole subtree.
    /// </summary>
    void Visit(Node node, in Matrix3x2 parentToWorld)
    {
        if (!node.ActiveSelf)
            return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas)
                return; // Canvases draw themselves over the world.
        var p = node.LocalPosition;
        var scale = node.LocalScale;
        // Row vectors apply the leftmost matrix first: scale, rotate, translate, then the parent.
        // A child at (1, 0) under a parent scaled by 2 at (3, 0) lands at (5, 0).
        var local = Matrix3x2.CreateScale(scale.X, scale.Y)
                    * Matrix3x2.CreateRotation(node.LocalRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(p.X, p.Y);
        var toWorld = local * parentToWorld;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not WorldRenderer { IsActiveAndEnabled: true } renderer)
                continue;
            if (entryCount == entries.Length)
                Array.Resize(ref entries, entries.Length * 2);
            entries[entryCount] = new Entry
            {
                Renderer = renderer,
                LocalToWorld = toWorld,
                Rank = renderer.SortingRank,
                Order = renderer.SortingOrder,
                TreeIndex = entryCount,
                Layer = node.Layer,
            };
            entryCount++;
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], toWorld);
    }

    void DrawWorld(Camera camera, bool clearsViewport)
    {
        var viewport = camera.PixelRect;
        var worldToScreen = camera.WorldToScreenMatrix;
        // Painted before the clip is pushed; the viewport is already in pixels, hence the identity
        // transform.
        if (clearsViewport)
            QuadWriter.Whole(Frame, Matrix3x2.Identity, viewport, null, camera.BackgroundColor, camera.Name);
        bool clipped = viewport.Width < Screen.Width || viewport.Height < Screen.Height;
        if (clipped)
            clips.Push(viewport);
        for (int i = 0; i < entryCount; i++)
        {
            ref var entry = ref entries[i];
            if (!camera.IsVisibleOnLayer(entry.Layer))
                continue;
            // Catching here lets the remaining renderers, the clip pop and the submit still
            // happen. Disabling takes effect at the next collection, where Visit skips renderers
            // that are not enabled.
            try
            {
                entry.Renderer.Draw(Frame, entry.LocalToWorld * worldToScreen, worldToScreen);
            }
            catch (Exception e)
            {
                entry.Renderer.Enabled = false;
                Log.Error($"{entry.Renderer} failed to draw and was disabled: {e}");
            }
        }
        if (clipped)
            clips.Pop();
    }
}
