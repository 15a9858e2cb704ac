namespace Kestrovar.Platform;

/// <summary>
/// A small burst-and-stream particle effect (sparks, confetti, ice, smoke): particles start at the object,
/// fly outwards, fall with gravity and fade. Looks only; it draws from a random source of its own, a few bytes of
/// state, and keeps room for only as many particles as its burst and stream can have alive at once: effects are
/// made by the dozen in a battle.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const int Capacity = 64;
    private Particle[] particles = [];
    private LooksRandom looks = new(7);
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
        if (AliveCount == particles.Length && !Grow())
            return;
        var direction = new Vector3(Spread(), looks.NextFloat(), Spread());
        if (direction.LengthSquared() < 1e-4f)
            direction = Vector3.UnitY;
        particles[AliveCount++] = new Particle
        {
            position = transform.position,
            velocity = Vector3.Normalize(direction) * speed * (0.5f + looks.NextFloat() * 0.5f),
            colour = palette.Length > 0 ? looks.Next(palette.Length) : -1,
            age = 0f,
        };
    }

    /// <summary>Room for the most particles alive at once, up to the cap; false at the cap.</summary>
    private bool Grow()
    {
        if (particles.Length >= Capacity)
            return false;
        var most = burst + (int)MathF.Ceiling(ratePerSecond * lifetime) + 1;
        Array.Resize(ref particles, Math.Clamp(Math.Max(most, particles.Length * 2), 1, Capacity));
        return true;
    }

    private float Spread() => looks.NextFloat() * 2f - 1f;

    /// <summary>The colour <paramref name="particle"/> was given: from the palette, else the start colour.</summary>
    public Color ColorOf(in Particle particle) =>
        particle.colour >= 0 && particle.colour < palette.Length ? palette[particle.colour] : startColor;

    internal override void OnAttached(Engine engine) => engine.Particles.Add(this);

    internal override void OnDetached(Engine engine) => engine.Particles.Remove(this);
}

public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    /// <summary>Index into the emitter's palette, or -1 for its start colour: see <see cref="ParticleEmitter.ColorOf"/>.</summary>
    public int colour;
    public float age;
}
