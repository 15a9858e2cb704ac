using Kestrovar.Game.Combat;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Skills;

/// <summary>
/// The plane: a red propeller bomber flying nose to the right, as it crosses the field from the left; bombs hang
/// under its belly. Its course is flown high over the enemy side, but the camera sees only a little above the units'
/// heads there, so the body hangs well below the flown point: it skims over the enemy as a strafing run. The bombs
/// leave from its belly and fall by their own weight.
/// </summary>
public static class PlaneTemplate
{
    /// <summary>How far below its flown point the plane is drawn, in world units.</summary>
    private const float VisualDrop = 1.2f;

    private static readonly Material Paint = Palette.Lit("PlanePaint", "#E0403A");
    private static readonly Material Trim = Palette.Lit("PlaneTrim", "#F5F1E8");
    private static readonly Material Glass = new("PlaneGlass", Color.FromHex("#9FE3FF").WithAlpha(0.7f)) { emission = 0.3f };
    private static readonly Material Iron = Palette.Lit("BombIron", "#2B2B33");
    private static readonly Material Fuse = Palette.Glow("BombFuse", "#FF3B30");

    public static readonly Prefab Bomb = new("BulletMayBay", () =>
    {
        var root = new GameObject("BulletMayBay");
        Shapes.Part(root.transform, "Shell", PrimitiveMesh.Capsule, Iron, Vector3.Zero, new Vector3(0.12f, 0.2f, 0.12f));
        Shapes.Part(root.transform, "Tip", PrimitiveMesh.Sphere, Fuse, new Vector3(0f, -0.09f, 0f), new Vector3(0.06f), shadow: false);
        Shapes.Part(root.transform, "Fin", PrimitiveMesh.Cube, Iron, new Vector3(0f, 0.11f, 0f), new Vector3(0.16f, 0.06f, 0.02f));
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = true;
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.1f;
        root.AddComponent<BulletMayBay>();
        return root;
    });

    public static readonly Prefab Plane = new("MayBay", () =>
    {
        var root = new GameObject("MayBay");
        var plane = root.AddComponent<MayBayControl>();
        plane.bulletMayBay = Bomb;
        var model = Shapes.Node(root.transform, "Model", new Vector3(0f, -VisualDrop, 0f)).transform;
        Shapes.Part(model, "Fuselage", PrimitiveMesh.Capsule, Paint, Vector3.Zero, new Vector3(0.26f, 0.95f, 0.26f), new Vector3(0f, 0f, 90f));
        Shapes.Part(model, "Cockpit", PrimitiveMesh.Sphere, Glass, new Vector3(0.08f, 0.12f, 0f), new Vector3(0.22f, 0.14f, 0.16f), shadow: false);
        Shapes.Part(model, "Wing", PrimitiveMesh.Cube, Trim, new Vector3(0.04f, 0f, 0f), new Vector3(0.26f, 0.03f, 1.2f));
        Shapes.Part(model, "WingStripe", PrimitiveMesh.Cube, Paint, new Vector3(0.04f, 0.017f, 0f), new Vector3(0.1f, 0.01f, 1.2f), shadow: false);
        Shapes.Part(model, "Tail", PrimitiveMesh.Cube, Trim, new Vector3(-0.42f, 0.02f, 0f), new Vector3(0.14f, 0.025f, 0.45f));
        Shapes.Part(model, "Fin", PrimitiveMesh.Cube, Paint, new Vector3(-0.42f, 0.13f, 0f), new Vector3(0.14f, 0.2f, 0.025f));
        var propeller = Shapes.Node(model, "Propeller", new Vector3(0.5f, 0f, 0f));
        Shapes.Part(propeller.transform, "Blade", PrimitiveMesh.Cube, Iron, Vector3.Zero, new Vector3(0.02f, 0.42f, 0.05f), shadow: false);
        Shapes.Part(propeller.transform, "Hub", PrimitiveMesh.Sphere, Trim, Vector3.Zero, new Vector3(0.07f), shadow: false);
        propeller.AddComponent<Spin>().degreesPerSecond = new Vector3(1440f, 0f, 0f);
        Shapes.Part(model, "HungBomb", PrimitiveMesh.Capsule, Iron, new Vector3(0.02f, -0.17f, 0f), new Vector3(0.09f, 0.16f, 0.09f), new Vector3(0f, 0f, 90f));
        plane.posHand = Shapes.Node(model, "Hatch", new Vector3(0f, -0.2f, 0f)).transform;
        return root;
    });
}
