using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.Input;

/// <summary>Finds the box collider under a window pixel through the main camera: the nearest (lowest z) wins.</summary>
internal static class WorldRaycaster
{
    public static Node? Raycast(Vector2 screen)
    {
        if (Camera.Main is not { } camera || !camera.ContainsScreenPoint(screen))
            return null;
        var world = camera.ScreenToWorld(screen);
        var point = new Vector2(world.X, world.Y);
        Node? best = null;
        float bestDepth = float.PositiveInfinity;
        var colliders = BoxCollider2D.AllEnabled;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var node = collider.Node;
            if (!camera.IsVisibleOnLayer(node.Layer) || !collider.OverlapPoint(point))
                continue;
            float depth = node.Position.Z;
            // Equal depths: the one enabled last (usually made last, drawn on top) wins.
            if (depth <= bestDepth)
            {
                best = node;
                bestDepth = depth;
            }
        }
        return best;
    }
}
