using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// A canvas text placed at a world point (its node's position when it starts), drawn over that point while
/// it rises and fades: the "+ N" of a coin gain.
/// </summary>
public sealed class WorldPointText : Component
{
    const float RiseUnits = 110f;
    const float Seconds = 1.5f;

    public required Camera camera;
    public required Canvas canvas;
    public required TextLabel label;
    Vector3 worldPoint;
    float age;

    protected override void Start()
    {
        worldPoint = Node.Position;
        Place();
    }

    protected override void LateUpdate()
    {
        age += Time.DeltaTime;
        Place();
    }

    void Place()
    {
        var at = canvas.ScreenToCanvas(camera.WorldToScreen(worldPoint));
        float t = Math.Clamp(age / Seconds, 0f, 1f);
        RectTransform.Of(Node).AnchoredPosition = at + new Vector2(0, RiseUnits * (1 - (1 - t) * (1 - t)));
        label.Color = label.Color.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
    }
}
