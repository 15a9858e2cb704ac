using Kestrovar.Game.Combat;
using Kestrovar.Game.Scenes.Effects;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Skills;

/// <summary>
/// The battle's effects: the explosion (a fireball that swells and fades over flying embers and smoke), the ice that
/// encases a frozen enemy and its burst when the enemy dies frozen, and the arrival flashes of the robot and the plane.
/// </summary>
public static class EffectTemplates
{
    private static readonly Color[] Fire = [Color.FromHex("#FFD84D"), Color.FromHex("#FF8A00"), Color.FromHex("#FF3B30"), Color.FromHex("#5A5A66")];
    private static readonly Color[] Frost = [Color.white, Color.FromHex("#BDEBFF"), Color.FromHex("#7DD3FF")];
    private static readonly Color[] Spark = [Color.white, Color.FromHex("#7DF9FF"), Color.FromHex("#2F7BFF")];
    private static readonly Material IceBlock = new("Ice", Color.FromHex("#9FE3FF").WithAlpha(0.45f)) { emission = 0.35f };
    private static readonly Material Crystal = new("Crystal", Color.FromHex("#E8FAFF").WithAlpha(0.8f)) { emission = 0.6f };

    public static readonly Prefab Explosion = new("EffectExplosion", () =>
    {
        var root = new GameObject("EffectExplosion");
        root.AddComponent<EffectExplosionControl>();
        EffectParts.Flash(root.transform, "Fireball", PrimitiveMesh.Sphere, "#FFB020", 0.9f, new Vector3(0.25f), 0.35f, 3f);
        EffectParts.Sparks(root, Fire, burst: 36, speed: 2.6f, lifetime: 0.7f, size: 0.11f, gravity: 2f);
        return root;
    });

    /// <summary>A block of ice in unit model units, so it fits whatever size the unit is; shards and frost on it.</summary>
    public static readonly Prefab Ice = new("EffectDongBang", () =>
    {
        var root = new GameObject("EffectDongBang");
        Shapes.Part(root.transform, "Block", PrimitiveMesh.Cube, IceBlock, new Vector3(0f, 1.15f, 0f), new Vector3(1.35f, 2.3f, 1.2f), shadow: false);
        Shapes.Part(root.transform, "ShardL", PrimitiveMesh.Cone, Crystal, new Vector3(-0.55f, 2.3f, 0.2f), new Vector3(0.3f, 0.7f, 0.3f), new Vector3(0f, 0f, 25f), shadow: false);
        Shapes.Part(root.transform, "ShardR", PrimitiveMesh.Cone, Crystal, new Vector3(0.5f, 2.4f, -0.15f), new Vector3(0.35f, 0.9f, 0.35f), new Vector3(0f, 0f, -20f), shadow: false);
        Shapes.Part(root.transform, "ShardTop", PrimitiveMesh.Cone, Crystal, new Vector3(0f, 2.55f, 0f), new Vector3(0.4f, 0.8f, 0.4f), shadow: false);
        var frost = Shapes.Node(root.transform, "Frost", new Vector3(0f, 1.6f, 0f));
        EffectParts.Sparks(frost, Frost, burst: 12, speed: 0.5f, lifetime: 1.2f, size: 0.05f, gravity: -0.2f, rate: 8f);
        return root;
    });

    /// <summary>The ice of a unit that died frozen bursting apart: a fading block and shards thrown out and falling.</summary>
    public static readonly Prefab IceBreak = new("EffectIceBreak", () =>
    {
        var root = new GameObject("EffectIceBreak");
        var block = Shapes.Node(root.transform, "Burst", new Vector3(0f, 1.1f, 0f));
        EffectParts.Flash(block.transform, "Block", PrimitiveMesh.Cube, "#9FE3FF", 0.45f, new Vector3(1.2f, 2f, 1.1f), 0.3f, 1.5f);
        EffectParts.Sparks(block, Frost, burst: 40, speed: 3f, lifetime: 0.9f, size: 0.13f, gravity: 6f);
        return root;
    });

    /// <summary>The robot beams in: a ring of light swelling over a burst of sparks.</summary>
    public static readonly Prefab RobotArrival = new("EffectXuatHienRobot", () =>
    {
        var root = new GameObject("EffectXuatHienRobot");
        EffectParts.Flash(root.transform, "Ring", PrimitiveMesh.Torus, "#7DF9FF", 0.9f, new Vector3(0.6f, 0.6f, 0.6f), 0.45f, 2.4f);
        EffectParts.Flash(root.transform, "Glow", PrimitiveMesh.Sphere, "#FFFFFF", 0.7f, new Vector3(0.5f), 0.3f, 2f);
        EffectParts.Sparks(root, Spark, burst: 40, speed: 2.2f, lifetime: 0.5f, size: 0.07f, gravity: 0f);
        return root;
    });

    /// <summary>The plane bursts out of a puff of cloud.</summary>
    public static readonly Prefab PlaneArrival = new("EffectXuatHienMayBay", () =>
    {
        var root = new GameObject("EffectXuatHienMayBay");
        EffectParts.Flash(root.transform, "Puff", PrimitiveMesh.Sphere, "#FFFFFF", 0.8f, new Vector3(0.7f), 0.6f, 2.2f);
        EffectParts.Sparks(root, [Color.white, Color.FromHex("#DDE6F0")], burst: 40, speed: 1.8f, lifetime: 0.8f, size: 0.16f, gravity: -0.3f);
        return root;
    });
}
