using Kestrovar.Game.Combat;
using Kestrovar.Game.Scenes.Effects;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Skills;

/// <summary>
/// The robot: a hovering gun mech over the back of the board, facing the enemy side, a cannon on each arm with its
/// muzzle flash, a glowing visor and a thruster under it. Its bullets are glowing bolts with a hot trail.
/// </summary>
public static class RobotTemplate
{
    private static readonly Material Hull = Palette.Lit("RobotHull", "#4A5668");
    private static readonly Material Plate = Palette.Lit("RobotPlate", "#FF8A00");
    private static readonly Material Barrel = Palette.Lit("RobotBarrel", "#2B2B33");
    private static readonly Material Visor = Palette.Glow("RobotVisor", "#7DF9FF");
    private static readonly Material Flash = Palette.Glow("MuzzleFlash", "#FFE066");
    private static readonly Material Bolt = Palette.Glow("RobotBolt", "#FFB020");

    public static readonly Prefab Bullet = new("BulletRobot", () =>
    {
        var root = new GameObject("BulletRobot");
        Shapes.Part(root.transform, "Bolt", PrimitiveMesh.Capsule, Bolt, Vector3.Zero, new Vector3(0.09f, 0.22f, 0.09f), new Vector3(90f, 0f, 0f), shadow: false);
        var trail = root.AddComponent<TrailRenderer>();
        trail.startColor = Color.FromHex("#FFD84D");
        trail.endColor = Color.FromHex("#FF3B30").WithAlpha(0f);
        trail.time = 0.18f;
        trail.startWidth = 0.07f;
        // The bolt flies at a tall unit's head height; its volume reaches down into the bodies under it.
        var volume = root.AddComponent<CapsuleCollider>();
        volume.isTrigger = true;
        volume.radius = 0.12f;
        volume.height = 1.4f;
        volume.center = new Vector3(0f, -0.6f, 0f);
        root.AddComponent<BulletRobot>();
        return root;
    });

    public static readonly Prefab Robot = new("Robot", () =>
    {
        var root = new GameObject("Robot");
        // Small enough to hover over the back row without hiding the board from the camera behind it.
        root.transform.localScale = new Vector3(0.55f, 0.55f, 0.55f);
        var robot = root.AddComponent<RobotControl>();
        robot.bulletRobot = Bullet;
        Shapes.Part(root.transform, "Torso", PrimitiveMesh.Cube, Hull, new Vector3(0f, 0f, 0f), new Vector3(0.55f, 0.45f, 0.4f));
        Shapes.Part(root.transform, "Chest", PrimitiveMesh.Cube, Plate, new Vector3(0f, 0.02f, 0.21f), new Vector3(0.35f, 0.22f, 0.03f));
        Shapes.Part(root.transform, "Head", PrimitiveMesh.Cube, Hull, new Vector3(0f, 0.34f, 0f), new Vector3(0.3f, 0.2f, 0.28f));
        Shapes.Part(root.transform, "Visor", PrimitiveMesh.Cube, Visor, new Vector3(0f, 0.35f, 0.14f), new Vector3(0.24f, 0.06f, 0.02f), shadow: false);
        Shapes.Part(root.transform, "Antenna", PrimitiveMesh.Cylinder, Barrel, new Vector3(0.1f, 0.5f, 0f), new Vector3(0.02f, 0.15f, 0.02f));
        Shapes.Part(root.transform, "Thruster", PrimitiveMesh.Cone, Barrel, new Vector3(0f, -0.3f, 0f), new Vector3(0.3f, 0.18f, 0.3f), new Vector3(180f, 0f, 0f));
        var jet = Shapes.Node(root.transform, "Jet", new Vector3(0f, -0.42f, 0f));
        EffectParts.Sparks(jet, [Color.FromHex("#7DF9FF"), Color.white], burst: 0, speed: 0.6f, lifetime: 0.3f, size: 0.06f, gravity: 4f, rate: 40f);
        (robot.posHandLeft, robot.EffectShot_Left) = Arm(root.transform, "ArmL", -0.38f);
        (robot.posHandRight, robot.EffectShot_Right) = Arm(root.transform, "ArmR", 0.38f);
        return root;
    });

    private static (Transform muzzle, GameObject flash) Arm(Transform root, string name, float x)
    {
        var arm = Shapes.Node(root, name, new Vector3(x, 0.02f, 0f)).transform;
        Shapes.Part(arm, "Shoulder", PrimitiveMesh.Sphere, Plate, Vector3.Zero, new Vector3(0.22f));
        Shapes.Part(arm, "Cannon", PrimitiveMesh.Cylinder, Barrel, new Vector3(0f, -0.04f, 0.2f), new Vector3(0.12f, 0.42f, 0.12f), new Vector3(90f, 0f, 0f));
        var muzzle = Shapes.Node(arm, "Muzzle", new Vector3(0f, -0.04f, 0.43f)).transform;
        var flash = Shapes.Part(muzzle, "EffectShot", PrimitiveMesh.Sphere, Flash, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.24f), shadow: false);
        flash.SetActive(false);
        return (muzzle, flash);
    }
}
