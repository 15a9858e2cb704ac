using Kestrovar.Game.Combat;
using Kestrovar.Game.Scenes.Effects;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Units;

/// <summary>
/// The shots of far and magic units: an arrow and a magic bolt, both flying along +Z with a trail whose colour
/// tells the shooter's level (cool at the bottom, hot at the top), and a volume a little wider than the shot so it
/// reaches the body it homes on.
/// </summary>
public static class ProjectileTemplates
{
    /// <summary>Trail colour by the shooter's level 1 to 10.</summary>
    public static readonly Color[] LevelTrail =
    [
        Color.FromHex("#FFFFFF"), Color.FromHex("#B8F5A0"), Color.FromHex("#4CD964"), Color.FromHex("#5AC8FA"), Color.FromHex("#2F7BFF"),
        Color.FromHex("#AF52DE"), Color.FromHex("#FF2D92"), Color.FromHex("#FF3B30"), Color.FromHex("#FF9500"), Color.FromHex("#FFD60A"),
    ];

    private static readonly Material Shaft = Palette.Lit("ArrowShaft", "#C89B5E");
    private static readonly Material Head = Palette.Lit("ArrowHead", "#D5DCE3");
    private static readonly Material Feather = Palette.Lit("ArrowFeather", "#F5F1E8");
    private static readonly Material BoltCore = Palette.Glow("BoltCore", "#FFFFFF");
    private static readonly Material BoltShell = new("BoltShell", Color.FromHex("#C77DFF").WithAlpha(0.75f)) { emission = 1f };

    public static readonly Prefab Arrow = new("MuiTen_Arrow", () =>
    {
        var root = Shot("MuiTen_Arrow", width: 0.05f);
        Shapes.Part(root.transform, "Shaft", PrimitiveMesh.Cylinder, Shaft, Vector3.Zero, new Vector3(0.025f, 0.34f, 0.025f), new Vector3(90f, 0f, 0f), shadow: false);
        Shapes.Part(root.transform, "Head", PrimitiveMesh.Cone, Head, new Vector3(0f, 0f, 0.19f), new Vector3(0.06f, 0.08f, 0.06f), new Vector3(90f, 0f, 0f), shadow: false);
        Shapes.Part(root.transform, "Feathers", PrimitiveMesh.Cube, Feather, new Vector3(0f, 0f, -0.15f), new Vector3(0.08f, 0.01f, 0.07f), shadow: false);
        return root;
    });

    public static readonly Prefab MagicBolt = new("MuiTen_Magic", () =>
    {
        var root = Shot("MuiTen_Magic", width: 0.1f);
        Shapes.Part(root.transform, "Core", PrimitiveMesh.Sphere, BoltCore, Vector3.Zero, new Vector3(0.08f), shadow: false);
        Shapes.Part(root.transform, "Shell", PrimitiveMesh.Sphere, BoltShell, Vector3.Zero, new Vector3(0.16f), shadow: false);
        EffectParts.Sparks(root, [Color.FromHex("#E0AAFF"), Color.white], burst: 0, speed: 0.4f, lifetime: 0.3f, size: 0.04f, gravity: 0f, rate: 40f);
        return root;
    });

    private static GameObject Shot(string name, float width)
    {
        var root = new GameObject(name);
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.15f;
        var trail = root.AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        trail.startWidth = width;
        trail.endColor = Color.white.WithAlpha(0f);
        var shot = root.AddComponent<MuiTenControl>();
        shot.trail = trail;
        shot.listColorTrail = LevelTrail;
        return root;
    }
}
