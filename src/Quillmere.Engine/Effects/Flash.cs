using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.Effects;

/// <summary>Turns a sprite, image or label to the flash colour at once and fades it back to its own.</summary>
public sealed class Flash(IColored target) : EffectStep
{
    Color rest;

    public IColored Target { get; } = target;

    public Color Color { get; init; } = Color.White;

    protected override void Begin() => rest = Target.Color;

    protected override void Apply(float progress) => Target.Color = Color.Lerp(Color, rest, progress);

    protected override void End() => Target.Color = rest;
}
