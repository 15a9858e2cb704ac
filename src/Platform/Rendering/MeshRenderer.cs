namespace Kestrovar.Platform;

/// <summary>Draws one primitive with the object's transform. <c>materials</c> holds one material per sub-mesh.</summary>
public sealed class MeshRenderer : Component
{
    private Material[] mats = [];

    public PrimitiveMesh mesh { get; set; } = PrimitiveMesh.Cube;

    public bool enabled { get; set; } = true;

    /// <summary>Casts a soft round shadow on the ground under it.</summary>
    public bool castShadow { get; set; } = true;

    public Material? material
    {
        get => mats.Length > 0 ? mats[0] : null;
        set
        {
            if (value is null)
                mats = [];
            else if (mats.Length == 0)
                mats = [value];
            else
                mats[0] = value;
        }
    }

    /// <summary>The material list; assigning replaces it with a copy of the given array.</summary>
    public Material[] materials
    {
        get => (Material[])mats.Clone();
        set => mats = (Material[])value.Clone();
    }

    internal override void OnAttached(Engine engine) => engine.Renderers.Add(this);

    internal override void OnDetached(Engine engine) => engine.Renderers.Remove(this);
}
