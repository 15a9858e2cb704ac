namespace Kestrovar.Platform;

/// <summary>A fading ribbon behind a moving object: the world points it passed in the last <c>time</c> seconds.</summary>
public sealed class TrailRenderer : Component
{
    private const int Capacity = 32;
    private readonly Vector3[] points = new Vector3[Capacity];
    private readonly float[] ages = new float[Capacity];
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
        var index = (head - 1 - i + Capacity) % Capacity;
        return (points[index], ages[index]);
    }

    internal void Advance(float dt)
    {
        for (var i = 0; i < count; i++)
            ages[(head - 1 - i + Capacity) % Capacity] += dt;
        while (count > 0 && ages[(head - count + Capacity) % Capacity] > time)
            count--;
        if (!enabled || !gameObject.activeInHierarchy)
            return;
        points[head] = transform.position;
        ages[head] = 0f;
        head = (head + 1) % Capacity;
        if (count < Capacity)
            count++;
    }

    internal override void OnAttached(Engine engine) => engine.Trails.Add(this);

    internal override void OnDetached(Engine engine) => engine.Trails.Remove(this);
}
