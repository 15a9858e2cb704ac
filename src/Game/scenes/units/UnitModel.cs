using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Units;

/// <summary>
/// The body of a hero template, in model units with the feet at the origin, facing +Z. Kind shows in silhouette
/// and colour (near: sword and shield; far: bow; magic: staff and orb); side in the clothes' colour (the enemy's
/// are red, swapped in when the unit is loaded); level in size (the unit's scale table) and one more mark at every
/// step, so two neighbouring levels never look alike:
/// 2 a gold belt, 3 a gold crest, 4 shoulder guards, 5 a gold weapon (blade, bow or a bigger orb), 6 a cape, 7 a gold
/// shield, quiver or staff, 8 gold gauntlets, 9 a glowing crest, 10 a crown. Every mark reads from the front and the back.
/// The joints "Body", "ArmR", "ArmL", "LegL" and "LegR" are what the animation turns.
/// </summary>
public static class UnitModel
{
    public const float HipHeight = 0.75f;
    public const float TopHeight = 2.05f;

    /// <summary>The head's centre above the body's joint.</summary>
    public const float HeadHeight = 0.9f;

    /// <summary>Builds the body under <paramref name="root"/>, lists its clothes on the unit, returns the weapon object.</summary>
    public static GameObject Build(Transform root, PlayerController unit, TYPE_PLAYER kind, int level)
    {
        var clothes = new Clothes(kind, level);
        Legs(root);
        var body = Shapes.Node(root, "Body", new Vector3(0f, HipHeight, 0f)).transform;
        Torso(body, kind, level, clothes);
        Head(body, kind, level, clothes);
        var sleeve = level >= 7 ? Palette.Gold : Palette.Skin;
        var armR = Arm(body, "ArmR", 0.34f, sleeve);
        var armL = Arm(body, "ArmL", -0.34f, sleeve);
        Ornaments(body, kind, level, clothes);
        var weapon = kind switch
        {
            TYPE_PLAYER.ATK_FAR => Bow(armL, level),
            TYPE_PLAYER.ATK_PHEP => Staff(armR, level),
            _ => SwordAndShield(armR, armL, level),
        };
        unit.listClothes = clothes.Renderers.ToArray();
        unit.listMatClothesEnemy = clothes.EnemyLooks.ToArray();
        return weapon;
    }

    /// <summary>The parts in the kind's colours, with the enemy's shade for each.</summary>
    private sealed class Clothes(TYPE_PLAYER kind, int level)
    {
        public readonly Material Main = Palette.KindColour(kind, level);
        public readonly List<MeshRenderer> Renderers = [];
        public readonly List<Material> EnemyLooks = [];
        private readonly Material enemyMain = Palette.EnemyColour(kind, level);

        public GameObject Wear(GameObject part) => Add(part, enemyMain);

        public GameObject Add(GameObject part, Material enemy)
        {
            Renderers.Add(part.GetComponent<MeshRenderer>()!);
            EnemyLooks.Add(enemy);
            return part;
        }
    }

    private static void Legs(Transform root)
    {
        foreach (var (name, x) in new[] { ("LegL", -0.14f), ("LegR", 0.14f) })
        {
            var leg = Shapes.Node(root, name, new Vector3(x, HipHeight, 0f)).transform;
            Shapes.Part(leg, "Leg", PrimitiveMesh.Capsule, Palette.Dark, new Vector3(0f, -0.36f, 0f), new Vector3(0.42f, 0.8f, 0.42f));
        }
    }

    private static void Torso(Transform body, TYPE_PLAYER kind, int level, Clothes clothes)
    {
        var belt = level >= 1 ? Palette.Gold : Palette.Wood;
        switch (kind)
        {
            case TYPE_PLAYER.ATK_PHEP:
                // A robe widening to the ground.
                clothes.Wear(Shapes.Part(body, "Robe", PrimitiveMesh.Cone, clothes.Main, new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 1.3f, 0.75f)));
                if (level >= 1)
                    Shapes.Part(body, "Sash", PrimitiveMesh.Cylinder, belt, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.07f, 0.47f));
                break;
            case TYPE_PLAYER.ATK_FAR:
                clothes.Wear(Shapes.Part(body, "Tunic", PrimitiveMesh.Capsule, clothes.Main, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.85f, 0.9f)));
                var quiver = level >= 6 ? Palette.Gold : Palette.Wood;
                Shapes.Part(body, "Quiver", PrimitiveMesh.Cylinder, quiver, new Vector3(0.12f, 0.45f, -0.25f), new Vector3(0.16f, 0.55f, 0.16f), new Vector3(-15f, 0f, 10f));
                if (level >= 1)
                    Shapes.Part(body, "Belt", PrimitiveMesh.Cylinder, belt, new Vector3(0f, 0.08f, 0f), new Vector3(0.6f, 0.08f, 0.5f));
                break;
            default:
                clothes.Wear(Shapes.Part(body, "Armour", PrimitiveMesh.Cube, clothes.Main, new Vector3(0f, 0.3f, 0f), new Vector3(0.62f, 0.7f, 0.42f)));
                Shapes.Part(body, "Belt", PrimitiveMesh.Cube, belt, new Vector3(0f, 0.0f, 0f), new Vector3(0.64f, 0.1f, 0.44f));
                break;
        }
    }

    private static void Head(Transform body, TYPE_PLAYER kind, int level, Clothes clothes)
    {
        Shapes.Part(body, "Head", PrimitiveMesh.Sphere, Palette.Skin, new Vector3(0f, HeadHeight, 0f), new Vector3(0.42f, 0.42f, 0.42f));
        float top;
        switch (kind)
        {
            case TYPE_PLAYER.ATK_PHEP:
                clothes.Wear(Shapes.Part(body, "Hat", PrimitiveMesh.Cone, clothes.Main, new Vector3(0f, 1.28f, 0f), new Vector3(0.5f, 0.55f, 0.5f), new Vector3(-8f, 0f, 0f)));
                top = 1.55f;
                break;
            case TYPE_PLAYER.ATK_FAR:
                clothes.Wear(Shapes.Part(body, "Hood", PrimitiveMesh.Cone, clothes.Main, new Vector3(0f, 1.1f, -0.03f), new Vector3(0.5f, 0.38f, 0.5f)));
                top = 1.3f;
                break;
            default:
                // The helmet's crown is the side's colour too, so the side reads from above as well.
                clothes.Wear(Shapes.Part(body, "Helmet", PrimitiveMesh.Cylinder, Palette.Steel, new Vector3(0f, 1.04f, 0f), new Vector3(0.46f, 0.2f, 0.46f)));
                top = 1.15f;
                break;
        }
        // The crest turns to a glowing gem at level 9; a crown takes its place at the top level.
        if (level is >= 2 and < 9)
            Shapes.Part(body, "Crest", PrimitiveMesh.Sphere, level >= 8 ? Palette.Gem : Palette.Gold, new Vector3(0f, top, 0f), new Vector3(0.15f, 0.15f, 0.15f),
                shadow: false);
    }

    private static Transform Arm(Transform body, string name, float x, Material sleeve)
    {
        var arm = Shapes.Node(body, name, new Vector3(x, 0.58f, 0f)).transform;
        Shapes.Part(arm, "Sleeve", PrimitiveMesh.Capsule, sleeve, new Vector3(0f, -0.22f, 0f), new Vector3(0.3f, 0.5f, 0.3f));
        return arm;
    }

    private static GameObject SwordAndShield(Transform armR, Transform armL, int level)
    {
        var sword = Shapes.Node(armR, "Weapon", new Vector3(0f, -0.42f, 0.08f));
        sword.transform.localEulerAngles = new Vector3(70f, 0f, 0f);
        var blade = level >= 4 ? Palette.Gold : Palette.Steel;
        Shapes.Part(sword.transform, "Blade", PrimitiveMesh.Cube, blade, new Vector3(0f, 0.45f, 0f), new Vector3(0.07f, 0.8f, 0.14f));
        Shapes.Part(sword.transform, "Guard", PrimitiveMesh.Cube, Palette.Gold, new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.06f, 0.1f));
        // The blade's volume is what a swing pushes through the target.
        var cut = sword.AddComponent<BoxCollider>();
        cut.isTrigger = true;
        cut.center = new Vector3(0f, 0.5f, 0f);
        cut.size = new Vector3(0.3f, 1.1f, 0.3f);
        var shieldColour = level >= 6 ? Palette.Gold : Palette.Wood;
        Shapes.Part(armL, "Shield", PrimitiveMesh.Cylinder, shieldColour, new Vector3(-0.05f, -0.3f, 0.2f), new Vector3(0.55f, 0.08f, 0.55f), new Vector3(90f, 0f, 0f));
        Shapes.Part(armL, "Boss", PrimitiveMesh.Sphere, Palette.Steel, new Vector3(-0.05f, -0.3f, 0.25f), new Vector3(0.14f, 0.14f, 0.14f));
        return sword;
    }

    private static GameObject Bow(Transform armL, int level)
    {
        var bow = Shapes.Node(armL, "BowGrip", new Vector3(0f, -0.42f, 0.2f)).transform;
        var limbs = level >= 4 ? Palette.Gold : Palette.Wood;
        Shapes.Part(bow, "LimbUp", PrimitiveMesh.Capsule, limbs, new Vector3(0f, 0.25f, 0.05f), new Vector3(0.08f, 0.55f, 0.08f), new Vector3(-20f, 0f, 0f));
        Shapes.Part(bow, "LimbDown", PrimitiveMesh.Capsule, limbs, new Vector3(0f, -0.25f, 0.05f), new Vector3(0.08f, 0.55f, 0.08f), new Vector3(20f, 0f, 0f));
        Shapes.Part(bow, "String", PrimitiveMesh.Cylinder, Palette.String, new Vector3(0f, 0f, -0.05f), new Vector3(0.015f, 0.95f, 0.015f), shadow: false);
        // Arrows leave from the grip, along the unit's forward axis.
        return Shapes.Node(bow, "Weapon", new Vector3(0f, 0f, 0.12f));
    }

    private static GameObject Staff(Transform armR, int level)
    {
        var staff = Shapes.Node(armR, "Staff", new Vector3(0f, -0.42f, 0.1f)).transform;
        var pole = level >= 6 ? Palette.Gold : Palette.Wood;
        Shapes.Part(staff, "Pole", PrimitiveMesh.Cylinder, pole, new Vector3(0f, 0.2f, 0f), new Vector3(0.07f, 1.5f, 0.07f));
        var orb = level >= 4 ? 0.34f : 0.24f;
        return Shapes.Part(staff, "Weapon", PrimitiveMesh.Sphere, level >= 4 ? Palette.GreatOrb : Palette.Orb, new Vector3(0f, 1.0f, 0f),
            new Vector3(orb, orb, orb), shadow: false);
    }

    /// <summary>The camera sees heroes from behind, so the ornaments read from the back as well as the front.</summary>
    private static void Ornaments(Transform body, TYPE_PLAYER kind, int level, Clothes clothes)
    {
        if (level >= 3)
        {
            Shapes.Part(body, "PadL", PrimitiveMesh.Sphere, Palette.Gold, new Vector3(-0.33f, 0.62f, 0f), new Vector3(0.2f, 0.12f, 0.2f));
            Shapes.Part(body, "PadR", PrimitiveMesh.Sphere, Palette.Gold, new Vector3(0.33f, 0.62f, 0f), new Vector3(0.2f, 0.12f, 0.2f));
        }
        if (level >= 5)
        {
            clothes.Add(Shapes.Part(body, "Cape", PrimitiveMesh.Cube, Palette.CapeColour(kind), new Vector3(0f, 0.25f, -0.24f), new Vector3(0.42f, 0.7f, 0.03f), new Vector3(-8f, 0f, 0f)),
                Palette.EnemyCape);
            Shapes.Part(body, "Clasp", PrimitiveMesh.Sphere, Palette.Gold, new Vector3(0f, 0.58f, -0.25f), new Vector3(0.1f, 0.1f, 0.06f));
        }
        if (level >= 9)
        {
            Shapes.Part(body, "Crown", PrimitiveMesh.Cylinder, Palette.Gold, new Vector3(0f, 1.2f, 0f), new Vector3(0.32f, 0.12f, 0.32f));
            Shapes.Part(body, "Jewel", PrimitiveMesh.Sphere, Palette.Gem, new Vector3(0f, 1.2f, 0.16f), new Vector3(0.08f, 0.08f, 0.08f), shadow: false);
        }
    }
}
