using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Graphics;

/// <summary>
/// Keeps a group of nodes in frame: each LateUpdate the camera on this node glides towards the centre of the
/// targets' bounds and an orthographic size that shows them all with <see cref="Padding"/> around. Targets sit
/// in slots that keep their radius and weight when their node is cleared or replaced.
/// </summary>
public sealed class CameraTargetGroup : Component
{
    readonly List<(Node? Node, float Radius, float Weight)> targets = [];
    Vector2 moveVelocity;
    float sizeVelocity;

    /// <summary>World units kept clear around the targets on every side.</summary>
    public float Padding { get; set; } = 0.5f;

    /// <summary>The size is never smaller than this, so a single target is not filled to the edges.</summary>
    public float MinOrthographicSize { get; set; } = 1f;

    /// <summary>About how long the camera takes to settle (0 snaps).</summary>
    public float SmoothTime { get; set; } = 0.2f;

    public int TargetCount => targets.Count;

    /// <summary>The camera's size before the group framed anything: what layouts measure the view by.</summary>
    public float AuthoredOrthographicSize { get; private set; }

    protected internal override void Awake() => AuthoredOrthographicSize = GetComponent<Camera>()?.OrthographicSize ?? 0f;

    /// <summary>Adds empty slots with a radius and weight, for nodes given later.</summary>
    public void AddSlots(int count, float radius = 0f, float weight = 1f)
    {
        for (int i = 0; i < count; i++)
            targets.Add((null, radius, weight));
    }

    /// <summary>Puts a node in slot <paramref name="index"/>, keeping the slot's radius and weight (new slots: 0 and 1).</summary>
    public void SetTarget(int index, Node node)
    {
        while (targets.Count <= index)
            targets.Add((null, 0f, 1f));
        targets[index] = targets[index] with { Node = node };
    }

    /// <summary>Adds a node to keep in frame, seen as a circle of the given radius; a weight of 0 or less leaves it out.</summary>
    public void AddTarget(Node node, float radius = 0f, float weight = 1f) => targets.Add((node, radius, weight));

    public float GetRadius(int index) => targets[index].Radius;

    public void SetRadius(int index, float radius) => targets[index] = targets[index] with { Radius = radius };

    public float GetWeight(int index) => targets[index].Weight;

    public void SetWeight(int index, float weight) => targets[index] = targets[index] with { Weight = weight };

    /// <summary>Empties every slot; their radius and weight stay for the next nodes.</summary>
    public void ClearTargets()
    {
        for (int i = 0; i < targets.Count; i++)
            targets[i] = targets[i] with { Node = null };
    }

    /// <summary>The centre and orthographic size that frame the targets now (false when there are none alive).</summary>
    public bool TryGetFraming(out Vector2 centre, out float orthographicSize)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < targets.Count; i++)
        {
            var (node, radius, weight) = targets[i];
            if (weight <= 0 || node == null || node.IsDestroyed || !node.ActiveInHierarchy)
                continue;
            var p = new Vector2(node.Position.X, node.Position.Y);
            min = Vector2.Min(min, p - new Vector2(radius));
            max = Vector2.Max(max, p + new Vector2(radius));
        }
        if (min.X > max.X)
        {
            centre = default;
            orthographicSize = 0;
            return false;
        }
        centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f + new Vector2(Padding);
        float aspect = GetComponent<Camera>()?.Aspect ?? 1f;
        orthographicSize = Math.Max(MinOrthographicSize, Math.Max(half.Y, half.X / aspect));
        return true;
    }

    /// <summary>Jumps straight to the framing (a new level was laid out).</summary>
    public void Snap()
    {
        moveVelocity = Vector2.Zero;
        sizeVelocity = 0;
        Apply(0f);
    }

    protected internal override void LateUpdate() => Apply(SmoothTime);

    void Apply(float smoothTime)
    {
        if (GetComponent<Camera>() is not { } camera || !TryGetFraming(out var centre, out float size))
            return;
        var p = Node.Position;
        float dt = Time.DeltaTime;
        var current = new Vector2(p.X, p.Y);
        var moved = new Vector2(
            SmoothDamp(current.X, centre.X, ref moveVelocity.X, smoothTime, dt),
            SmoothDamp(current.Y, centre.Y, ref moveVelocity.Y, smoothTime, dt));
        Node.Position = new Vector3(moved, p.Z);
        camera.OrthographicSize = SmoothDamp(camera.OrthographicSize, size, ref sizeVelocity, smoothTime, dt);
    }

    /// <summary>A critically damped spring towards the target: no overshoot, settles in about smoothTime.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (smoothTime <= 0 || dt <= 0)
        {
            velocity = 0;
            return smoothTime <= 0 ? target : current;
        }
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
