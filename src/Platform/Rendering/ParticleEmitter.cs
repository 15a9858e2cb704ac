namespace Kestrovar.Platform;

/// <summary>
/// A small burst-and-stream particle effect (sparks, confetti, ice, smoke): particles start at the object,
/// fly outwards, fall with gravity and fade. Looks only; it draws from a random source of its own.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const int Capacity = 64;
    private readonly Particle[] particles = new Particle[Capacity];
    private readonly System.Random looks = new(7);
    private float emitCarry;
    private bool burstDone;

    public bool enabled { get; set; } = true;

    public Color startColor { get; set; } = Color.white;

    /// <summary>Several colours to pick from at random (confetti); empty uses <see cref="startColor"/>.</summary>
    public Color[] palette { get; set; } = [];

    public int burst { get; set; } = 20;

    public float ratePerSecond { get; set; }

    public float speed { get; set; } = 2f;

    public float lifetime { get; set; } = 0.8f;

    public float size { get; set; } = 0.08f;

    public float gravity { get; set; } = 3f;

    public int AliveCount { get; private set; }

    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, AliveCount);

    internal void Advance(float dt)
    {
        var active = enabled && gameObject.activeInHierarchy;
        if (!active)
        {
            burstDone = false;
            AliveCount = 0;
            return;
        }
        if (!burstDone)
        {
            burstDone = true;
            for (var i = 0; i < burst; i++)
                Emit();
        }
        emitCarry += ratePerSecond * dt;
        while (emitCarry >= 1f)
        {
            emitCarry -= 1f;
            Emit();
        }
        for (var i = AliveCount - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= lifetime)
            {
                particles[i] = particles[--AliveCount];
                continue;
            }
            p.velocity.Y -= gravity * dt;
            p.position += p.velocity * dt;
        }
    }

    private void Emit()
    {
        if (AliveCount == Capacity)
            return;
        var direction = new Vector3(Spread(), (float)looks.NextDouble(), Spread());
        if (direction.LengthSquared() < 1e-4f)
            direction = Vector3.UnitY;
        var colour = palette.Length > 0 ? palette[looks.Next(palette.Length)] : startColor;
        particles[AliveCount++] = new Particle
        {
            position = transform.position,
            velocity = Vector3.Normalize(direction) * speed * (0.5f + (float)looks.NextDouble() * 0.5f),
            color = colour,
            age = 0f,
        };
    }

    private float Spread() => (float)looks.NextDouble() * 2f - 1f;

    internal override void OnAttached(Engine engine) => engine.Particles.Add(this);

    internal override void OnDetached(Engine engine) => engine.Particles.Remove(this);
}

public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Color color;
    public float age;
}
