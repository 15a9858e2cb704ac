using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>A flash that swells and fades once: the heart of a blast or the ring of an arrival. Looks only.</summary>
public sealed class FlashFade : MonoBehaviour
{
    public float seconds = 0.35f;
    public float growTo = 2.5f;
    private MeshRenderer? mesh;
    private Color colour;
    private Vector3 startScale;
    private float age;

    protected override void Start()
    {
        mesh = GetComponent<MeshRenderer>();
        colour = mesh?.material?.color ?? Color.white;
        startScale = transform.localScale;
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        var t = Math.Clamp(age / seconds, 0f, 1f);
        transform.localScale = startScale * (1f + (growTo - 1f) * t);
        if (mesh?.material is { } look)
            look.color = colour.WithAlpha(colour.a * (1f - t));
        if (t >= 1f && mesh is not null)
            mesh.enabled = false;
    }
}
