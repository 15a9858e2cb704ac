using Kestrovar.Game.Scenes;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Units;

/// <summary>
/// The body of a hero template, in model units with the feet at the origin, facing +Z. Kind shows in silhouette
/// and colour (near: sword and shield; far: bow; magic: staff and orb); level in size (the unit's scale table),
/// colour depth and ornaments: shoulder guards from level 4, a cape from level 6, a crown and a glow at level 10.
/// The joints "Body", "ArmR", "ArmL", "LegL" and "LegR" are what the animation turns.
/// </summary>
public static class UnitModel
{
    public const float HipHeight = 0.75f;
    public const float TopHeight = 2.05f;

    /// <summary>Builds the body under <paramref name="root"/> and returns the weapon object (launch point or blade).</summary>
    public static GameObject Build(Transform root, TYPE_PLAYER kind, int level)
    {
        var main = Palette.KindColour(kind, level);
        Legs(root);
        var body = Shapes.Node(root, "Body", new Vector3(0f, HipHeight, 0f)).transform;
        Torso(body, kind, main);
        Head(body, kind, main);
        var armR = Arm(body, "ArmR", 0.34f);
        var armL = Arm(body, "ArmL", -0.34f);
        Ornaments(body, kind, level);
        return kind switch
        {
            TYPE_PLAYER.ATK_FAR => Bow(armL),
            TYPE_PLAYER.ATK_PHEP => Staff(armR),
            _ => SwordAndShield(armR, armL, level),
        };
    }

    private static void Legs(Transform root)
    {
        foreach (var (name, x) in new[] { ("LegL", -0.14f), ("LegR", 0.14f) })
        {
            var leg = Shapes.Node(root, name, new Vector3(x, HipHeight, 0f)).transform;
            Shapes.Part(leg, "Leg", PrimitiveMesh.Capsule, Palette.Dark, new Vector3(0f, -0.36f, 0f), new Vector3(0.42f, 0.8f, 0.42f));
        }
    }

    private static void Torso(Transform body, TYPE_PLAYER kind, Material main)
    {
        switch (kind)
        {
            case TYPE_PLAYER.ATK_PHEP:
                // A robe widening to the ground.
                Shapes.Part(body, "Robe", PrimitiveMesh.Cone, main, new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 1.3f, 0.75f));
                break;
            case TYPE_PLAYER.ATK_FAR:
                Shapes.Part(body, "Tunic", PrimitiveMesh.Capsule, main, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.85f, 0.9f));
                Shapes.Part(body, "Quiver", PrimitiveMesh.Cylinder, Palette.Wood, new Vector3(0.12f, 0.45f, -0.25f), new Vector3(0.16f, 0.55f, 0.16f), new Vector3(-15f, 0f, 10f));
                break;
            default:
                Shapes.Part(body, "Armour", PrimitiveMesh.Cube, main, new Vector3(0f, 0.3f, 0f), new Vector3(0.62f, 0.7f, 0.42f));
                Shapes.Part(body, "Belt", PrimitiveMesh.Cube, Palette.Wood, new Vector3(0f, 0.0f, 0f), new Vector3(0.64f, 0.1f, 0.44f));
                break;
        }
    }

    private static void Head(Transform body, TYPE_PLAYER kind, Material main)
    {
        Shapes.Part(body, "Head", PrimitiveMesh.Sphere, Palette.Skin, new Vector3(0f, 0.9f, 0f), new Vector3(0.42f, 0.42f, 0.42f));
        switch (kind)
        {
            case TYPE_PLAYER.ATK_PHEP:
                Shapes.Part(body, "Hat", PrimitiveMesh.Cone, main, new Vector3(0f, 1.28f, 0f), new Vector3(0.5f, 0.55f, 0.5f), new Vector3(-8f, 0f, 0f));
                break;
            case TYPE_PLAYER.ATK_FAR:
                Shapes.Part(body, "Hood", PrimitiveMesh.Cone, main, new Vector3(0f, 1.1f, -0.03f), new Vector3(0.5f, 0.38f, 0.5f));
                break;
            default:
                Shapes.Part(body, "Helmet", PrimitiveMesh.Cylinder, Palette.Steel, new Vector3(0f, 1.04f, 0f), new Vector3(0.46f, 0.2f, 0.46f));
                break;
        }
    }

    private static Transform Arm(Transform body, string name, float x)
    {
        var arm = Shapes.Node(body, name, new Vector3(x, 0.58f, 0f)).transform;
        Shapes.Part(arm, "Sleeve", PrimitiveMesh.Capsule, Palette.Skin, new Vector3(0f, -0.22f, 0f), new Vector3(0.3f, 0.5f, 0.3f));
        return arm;
    }

    private static GameObject SwordAndShield(Transform armR, Transform armL, int level)
    {
        var sword = Shapes.Node(armR, "Weapon", new Vector3(0f, -0.42f, 0.08f));
        sword.transform.localEulerAngles = new Vector3(70f, 0f, 0f);
        Shapes.Part(sword.transform, "Blade", PrimitiveMesh.Cube, Palette.Steel, new Vector3(0f, 0.45f, 0f), new Vector3(0.07f, 0.8f, 0.14f));
        Shapes.Part(sword.transform, "Guard", PrimitiveMesh.Cube, Palette.Gold, new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.06f, 0.1f));
        // The blade's volume is what a swing pushes through the target.
        var blade = sword.AddComponent<BoxCollider>();
        blade.isTrigger = true;
        blade.center = new Vector3(0f, 0.5f, 0f);
        blade.size = new Vector3(0.3f, 1.1f, 0.3f);
        var shieldColour = level >= 6 ? Palette.Gold : Palette.Wood;
        Shapes.Part(armL, "Shield", PrimitiveMesh.Cylinder, shieldColour, new Vector3(-0.05f, -0.3f, 0.2f), new Vector3(0.55f, 0.08f, 0.55f), new Vector3(90f, 0f, 0f));
        Shapes.Part(armL, "Boss", PrimitiveMesh.Sphere, Palette.Steel, new Vector3(-0.05f, -0.3f, 0.25f), new Vector3(0.14f, 0.14f, 0.14f));
        return sword;
    }

    private static GameObject Bow(Transform armL)
    {
        var bow = Shapes.Node(armL, "BowGrip", new Vector3(0f, -0.42f, 0.2f)).transform;
        Shapes.Part(bow, "LimbUp", PrimitiveMesh.Capsule, Palette.Wood, new Vector3(0f, 0.25f, 0.05f), new Vector3(0.08f, 0.55f, 0.08f), new Vector3(-20f, 0f, 0f));
        Shapes.Part(bow, "LimbDown", PrimitiveMesh.Capsule, Palette.Wood, new Vector3(0f, -0.25f, 0.05f), new Vector3(0.08f, 0.55f, 0.08f), new Vector3(20f, 0f, 0f));
        Shapes.Part(bow, "String", PrimitiveMesh.Cylinder, Palette.String, new Vector3(0f, 0f, -0.05f), new Vector3(0.015f, 0.95f, 0.015f), shadow: false);
        // Arrows leave from the grip, along the unit's forward axis.
        return Shapes.Node(bow, "Weapon", new Vector3(0f, 0f, 0.12f));
    }

    private static GameObject Staff(Transform armR)
    {
        var staff = Shapes.Node(armR, "Staff", new Vector3(0f, -0.42f, 0.1f)).transform;
        Shapes.Part(staff, "Pole", PrimitiveMesh.Cylinder, Palette.Wood, new Vector3(0f, 0.2f, 0f), new Vector3(0.07f, 1.5f, 0.07f));
        var orb = Shapes.Part(staff, "Weapon", PrimitiveMesh.Sphere, Palette.Orb, new Vector3(0f, 1.0f, 0f), new Vector3(0.24f, 0.24f, 0.24f), shadow: false);
        return orb;
    }

    /// <summary>The camera sees heroes from behind, so the ornaments read from the back as well as the front.</summary>
    private static void Ornaments(Transform body, TYPE_PLAYER kind, int level)
    {
        if (level >= 3)
        {
            Shapes.Part(body, "PadL", PrimitiveMesh.Sphere, Palette.Gold, new Vector3(-0.33f, 0.62f, 0f), new Vector3(0.2f, 0.12f, 0.2f));
            Shapes.Part(body, "PadR", PrimitiveMesh.Sphere, Palette.Gold, new Vector3(0.33f, 0.62f, 0f), new Vector3(0.2f, 0.12f, 0.2f));
        }
        if (level >= 5)
        {
            var cape = Palette.CapeColour(kind);
            Shapes.Part(body, "Cape", PrimitiveMesh.Cube, cape, new Vector3(0f, 0.25f, -0.24f), new Vector3(0.42f, 0.7f, 0.03f), new Vector3(-8f, 0f, 0f));
            Shapes.Part(body, "Clasp", PrimitiveMesh.Sphere, Palette.Gold, new Vector3(0f, 0.58f, -0.25f), new Vector3(0.1f, 0.1f, 0.06f));
        }
        if (level >= 9)
        {
            Shapes.Part(body, "Crown", PrimitiveMesh.Cylinder, Palette.Gold, new Vector3(0f, 1.2f, 0f), new Vector3(0.32f, 0.12f, 0.32f));
            Shapes.Part(body, "Jewel", PrimitiveMesh.Sphere, Palette.Gem, new Vector3(0f, 1.2f, 0.16f), new Vector3(0.08f, 0.08f, 0.08f), shadow: false);
        }
    }
}
