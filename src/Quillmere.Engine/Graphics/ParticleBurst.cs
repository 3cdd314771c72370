using Quillmere.Engine.Tweening;
using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Graphics;

/// <summary>
/// A one-off spray of small sprites from the node's position: random directions and speeds, gravity, shrinking
/// and fading over their life. The particles live in a fixed pool, so bursts allocate nothing.
/// </summary>
public sealed class ParticleBurst : WorldRenderer
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Spin, Rotation;
    }

    Particle[] particles = new Particle[64];
    int count;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Colour at the end of a particle's life (its alpha fades it out).</summary>
    public Color EndColor { get; set; } = Color.White with { A = 0f };

    public int Count { get; set; } = 24;
    public float MinSpeed { get; set; } = 1.5f;
    public float MaxSpeed { get; set; } = 4f;
    public float Lifetime { get; set; } = 0.8f;
    public float StartSize { get; set; } = 0.25f;
    public float EndSize { get; set; } = 0.05f;
    public Vector2 Gravity { get; set; } = new(0, -6f);

    /// <summary>Degrees a second, either way at random.</summary>
    public float MaxSpin { get; set; } = 360f;

    public bool PlayOnStart { get; set; }

    public bool IsPlaying => count > 0;

    public int AliveCount => count;

    protected internal override void Start()
    {
        if (PlayOnStart)
            Play();
    }

    /// <summary>Sprays <see cref="Count"/> particles from the node's current position.</summary>
    public void Play()
    {
        // Sparkles are motion the player can do without.
        if (Motion.Reduced)
            return;
        var origin = new Vector2(Node.Position.X, Node.Position.Y);
        if (count + Count > particles.Length)
            Array.Resize(ref particles, Math.Max(particles.Length * 2, count + Count));
        for (int i = 0; i < Count; i++)
        {
            float angle = GlobalRandom.Range(0f, MathF.Tau);
            float speed = GlobalRandom.Range(MinSpeed, MaxSpeed);
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = Lifetime * GlobalRandom.Range(0.7f, 1f),
                Size = StartSize,
                Spin = GlobalRandom.Range(-MaxSpin, MaxSpin),
            };
        }
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        // Runs backwards because removal moves the last live particle into the gap; that one has
        // already been updated this frame, so none is skipped or moved twice.
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--count];
                continue;
            }
            // Velocity changes before position, so this frame's gravity already counts in this
            // frame's move.
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    internal override void Draw(RenderList list, in Matrix3x2 toScreen, in Matrix3x2 worldToScreen)
    {
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            // Stays below 1 after an Update, which removes particles whose age has reached their
            // life. Halfway through, the default size is 0.25 + (0.05 - 0.25) * 0.5 = 0.15.
            float t = p.Age / p.Life;
            float size = StartSize + (EndSize - StartSize) * t;
            // Rotating before translating spins the quad about its own centre; the other order
            // would swing it around the world origin.
            var m = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * worldToScreen;
            QuadWriter.Whole(list, m, QuadWriter.AroundPivot(new Vector2(size), new Vector2(0.5f)), Sprite,
                Color.Lerp(Color, EndColor, t), Node.Name);
        }
    }
}
