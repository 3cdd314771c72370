using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Input;

/// <summary>A rectangular tap area in the node's local space (turned and scaled with it), seen through the world camera.</summary>
public sealed class BoxCollider2D : Component
{
    static readonly List<BoxCollider2D> enabled = [];

    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    internal static IReadOnlyList<BoxCollider2D> AllEnabled => enabled;

    protected internal override void OnEnable() => enabled.Add(this);
    protected internal override void OnDisable() => enabled.Remove(this);

    /// <summary>Whether a world point (z ignored) lies inside the box.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        var local = Node.InverseTransformPoint(world) - Center;
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }

    /// <summary>The box's centre in world space.</summary>
    public Vector2 WorldCenter => Node.TransformPoint(Center);
}
