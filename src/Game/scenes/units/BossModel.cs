/*
 * Builds a boss on top of the common unit template: the template supplies the unit component and
 * its health bar, then this code adds the body, the fists and the boss's own stat tables. Joint
 * names and nesting are a contract with UnitAnimatorController, which looks up "Body",
 * "Body/ArmR", "Body/ArmL", "LegL" and "LegR" by path. A renamed or moved joint would simply stop
 * moving.
 */
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Units;

/// <summary>
/// A boss: a hulking horned brute, far bigger than any hero, with the same joints as a unit so it walks and swings.
/// Its fists are its striking volumes, hidden until the boss is loaded.
/// </summary>
public static class BossModel
{
    public static GameObject Build(string skinHex, string trimHex, BossStats stats)
    {
        var root = new GameObject("Boss");
        var unit = UnitTemplates.Unit(root, 2.3f, level: -1);
        unit.isBoss = true;
        // A boss fights the whole board alone: its bar is long, so a player sees it fall from across the field.
        unit.HP_Enemy!.rectTransform.sizeDelta = new Vector2(130f, 15f);
        // Offsets below are in unscaled model units and grow with the root: at a Size of 2, an arm
        // joint 0.72 from the middle stands 1.44 away.
        root.transform.localScale = new Vector3(stats.Size, stats.Size, stats.Size);
        var skin = Palette.Lit("BossSkin", skinHex);
        var trim = Palette.Lit("BossTrim", trimHex);

        // Each joint sits at the hip and its mesh hangs 0.35 below, so turning the joint swings
        // the leg from its top.
        foreach (var (name, x) in new[] { ("LegL", -0.25f), ("LegR", 0.25f) })
        {
            var leg = Shapes.Node(root.transform, name, new Vector3(x, 0.7f, 0f)).transform;
            Shapes.Part(leg, "Leg", PrimitiveMesh.Capsule, trim, new Vector3(0f, -0.35f, 0f), new Vector3(0.6f, 0.8f, 0.6f));
        }
        // The body pivots at hip height, level with the leg joints. The arms are its children, so
        // a lunge carries the fists along.
        var body = Shapes.Node(root.transform, "Body", new Vector3(0f, 0.7f, 0f)).transform;
        Shapes.Part(body, "Belly", PrimitiveMesh.Sphere, skin, new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 1.05f, 0.95f));
        Shapes.Part(body, "Belt", PrimitiveMesh.Cylinder, trim, new Vector3(0f, 0.1f, 0f), new Vector3(1.12f, 0.16f, 0.9f));
        Shapes.Part(body, "Head", PrimitiveMesh.Sphere, skin, new Vector3(0f, 1.15f, 0.05f), new Vector3(0.6f, 0.55f, 0.55f));
        Shapes.Part(body, "HornL", PrimitiveMesh.Cone, Palette.String, new Vector3(-0.24f, 1.42f, 0f), new Vector3(0.14f, 0.4f, 0.14f), new Vector3(0f, 0f, 30f));
        Shapes.Part(body, "HornR", PrimitiveMesh.Cone, Palette.String, new Vector3(0.24f, 1.42f, 0f), new Vector3(0.14f, 0.4f, 0.14f), new Vector3(0f, 0f, -30f));
        Shapes.Part(body, "EyeL", PrimitiveMesh.Sphere, Palette.Gem, new Vector3(-0.12f, 1.2f, 0.3f), new Vector3(0.09f, 0.06f, 0.05f), shadow: false);
        Shapes.Part(body, "EyeR", PrimitiveMesh.Sphere, Palette.Gem, new Vector3(0.12f, 1.2f, 0.3f), new Vector3(0.09f, 0.06f, 0.05f), shadow: false);

        var fists = new List<GameObject>();
        // Order matters: the right arm comes first, so fists[0], the current weapon, is on the arm
        // that makes the animator's cutting swing.
        foreach (var (name, x) in new[] { ("ArmR", 0.72f), ("ArmL", -0.72f) })
        {
            var arm = Shapes.Node(body, name, new Vector3(x, 0.8f, 0f)).transform;
            Shapes.Part(arm, "Arm", PrimitiveMesh.Capsule, skin, new Vector3(0f, -0.35f, 0f), new Vector3(0.45f, 0.8f, 0.45f));
            Shapes.Part(arm, "Fist", PrimitiveMesh.Sphere, trim, new Vector3(0f, -0.78f, 0.05f), new Vector3(0.42f, 0.42f, 0.42f));
            // A node apart from the visible fist, at the same offset. Switching it off disables
            // only the striking volume, and as a child of the arm it follows the swing.
            var strike = Shapes.Node(arm, "FistStrike", new Vector3(0f, -0.78f, 0.05f));
            var volume = strike.AddComponent<SphereCollider>();
            volume.isTrigger = true;
            volume.radius = 0.35f;
            strike.SetActive(false);
            fists.Add(strike);
        }
        unit.listColliderAttackBoss = fists.ToArray();
        unit.currentWeapon = fists[0];
        unit.listHP_PlayerNearByLevel = UnitStats.BossHitPoints(stats);
        unit.listDamageNear_PlayerByLevel = UnitStats.BossFists(stats);
        unit.listHP_PlayerFarByLevel = UnitStats.FarHitPoints(TYPE_PLAYER.ATK_NEAR);
        unit.listCoinGift_PlayerByLevel = UnitStats.CoinGift(multiplier: 2f);
        return root;
    }
}
