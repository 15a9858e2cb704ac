namespace Kestrovar.Platform;

/// <summary>
/// A fading ribbon behind a moving object: the world points it passed in the last <c>time</c> seconds, one a frame.
/// It keeps room for only as many points as its time holds at 60 frames a second: shots with trails are made by the
/// dozen in a battle.
/// </summary>
public sealed class TrailRenderer : Component
{
    private const int MostPoints = 32;
    private TrailPoint[] trail = [];
    private int head;
    private int count;

    public bool enabled { get; set; } = true;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    public float time { get; set; } = 0.25f;

    public float startWidth { get; set; } = 0.06f;

    public int PointCount => count;

    /// <summary>The i-th point, newest first, and its age in seconds.</summary>
    public (Vector3 point, float age) GetPoint(int i)
    {
        var p = trail[(head - 1 - i + trail.Length) % trail.Length];
        return (p.Position, p.Age);
    }

    internal void Advance(float dt)
    {
        for (var i = 0; i < count; i++)
            trail[(head - 1 - i + trail.Length) % trail.Length].Age += dt;
        while (count > 0 && trail[(head - count + trail.Length) % trail.Length].Age > time)
            count--;
        if (!enabled || !gameObject.activeInHierarchy)
            return;
        MakeRoom();
        trail[head] = new TrailPoint(transform.position, 0f);
        head = (head + 1) % trail.Length;
        if (count < trail.Length)
            count++;
    }

    /// <summary>Room for the points of <c>time</c> seconds, kept in order, oldest first, when it must grow.</summary>
    private void MakeRoom()
    {
        var wanted = Math.Clamp((int)MathF.Ceiling(time / FixedFrame.Seconds) + 2, 2, MostPoints);
        if (trail.Length >= wanted)
            return;
        var grown = new TrailPoint[wanted];
        for (var i = 0; i < count; i++)
            grown[i] = trail[(head - count + i + trail.Length) % trail.Length];
        trail = grown;
        head = count;
    }

    internal override void OnAttached(Engine engine) => engine.Trails.Add(this);

    internal override void OnDetached(Engine engine) => engine.Trails.Remove(this);
}

internal record struct TrailPoint(Vector3 Position, float Age);
