using Kestrovar.Game.Combat;
using Kestrovar.Game.Scenes.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Units;

/// <summary>
/// The unit templates: ten levels of each kind (used for heroes and enemies alike), the bosses and the coin box.
/// Every unit root carries the unit component, a kinematic body, a body capsule, an animator, both health bars,
/// its level badge and coin label, its merge effect, the side ring that the unit colours when it is loaded, and the enemy's shape marks.
/// </summary>
public static class UnitTemplates
{
    /// <summary>Height of a unit's body capsule in model units.</summary>
    private const float BodyHeight = 1.7f;

    public static Prefab[] Heroes(TYPE_PLAYER kind)
    {
        var templates = new Prefab[ConstanceGame.NUMBER_PLAYER];
        for (var level = 0; level < templates.Length; level++)
        {
            var lv = level;
            templates[level] = new Prefab($"Player{UnitKinds.Of(kind).TemplateWord}_{level}", () => BuildHero(kind, lv));
        }
        return templates;
    }

    /// <summary>
    /// A hero's body radius in world units, the same at every level: the cells' trigger volumes are sized against
    /// it (see <see cref="CellTemplate"/>), so merging and moving behave alike for small and big heroes.
    /// </summary>
    public const float BodyRadius = 0.14f;

    /// <summary>
    /// The hero's body: the unit's height, the same radius at every level, reaching a radius below the feet so
    /// its full width is there at ground height, where the cells' volumes are.
    /// </summary>
    private static void HeroBody(CapsuleCollider body, float scale)
    {
        var radius = BodyRadius / scale;
        body.radius = radius;
        body.height = BodyHeight + radius;
        body.center = new Vector3(0f, (BodyHeight - radius) / 2f, 0f);
    }

    private static GameObject BuildHero(TYPE_PLAYER kind, int level)
    {
        var root = new GameObject("Player") { tag = "Player" };
        var unit = Unit(root, UnitModel.TopHeight, level);
        HeroBody(root.GetComponent<CapsuleCollider>()!, unit.listScalePlayerByLevel[level]);
        unit.currentWeapon = UnitModel.Build(root.transform, unit, kind, level);
        SideShapes.Horns(root.transform.Find("Body")!, root.GetComponent<ShapeMarks>()!, UnitModel.HeadHeight);
        unit.MuiTen = kind switch
        {
            TYPE_PLAYER.ATK_FAR => ProjectileTemplates.Arrow,
            TYPE_PLAYER.ATK_PHEP => ProjectileTemplates.MagicBolt,
            _ => null,
        };
        unit.listHP_PlayerNearByLevel = UnitStats.NearHitPoints();
        unit.listHP_PlayerFarByLevel = UnitStats.FarHitPoints(kind);
        unit.listCoinGift_PlayerByLevel = UnitStats.CoinGift();
        return root;
    }

    /// <summary>Boss looks: big, horned, each in its own colours; the fists are its striking volumes.</summary>
    public static Prefab[] Bosses() =>
    [
        new("Boss_Ogre", () => BossModel.Build("#7FA650", "#5A3A22", UnitStats.Bosses[0])),
        new("Boss_Golem", () => BossModel.Build("#8C8C99", "#4A4A57", UnitStats.Bosses[1])),
        new("Boss_Warlord", () => BossModel.Build("#6E4A8C", "#F2B705", UnitStats.Bosses[2])),
    ];

    public static Prefab CoinBox() => new("BoxCoinFarm", () =>
    {
        var root = new GameObject("BoxCoinFarm");
        var unit = Unit(root, 0.75f, level: -1);
        unit.isBoxCoin = true;
        unit.animator = null;
        CoinBoxModel.Build(root.transform);
        // The chest hangs from its centre: its ring sits below that point, its body reaches up over the coin, where
        // shots aim (0.7 over a unit's origin).
        var body = root.GetComponent<CapsuleCollider>()!;
        // The volumes reach past the chest, which is drawn small to stand apart from its neighbours: heroes meet and
        // hit a box from as far as they would a unit.
        body.center = new Vector3(0f, 0.35f, 0f);
        body.height = 3.2f;
        body.radius = 0.85f;
        // A wider volume around it tells the box a hero has come close; it is a child, so blows still land only on
        // the body.
        var near = Shapes.Node(root.transform, "CoinTrigger", Vector3.Zero).AddComponent<SphereCollider>();
        near.isTrigger = true;
        near.radius = 1.5f;
        root.AddComponent<BoxCoinControl>().GiftCoin_Txt = unit.GiftCoin_Txt;
        root.transform.Find("Ring")!.localPosition = new Vector3(0f, -0.5f, 0f);
        // Boxes pay as an enemy of their level does, since a bigger pay would raise every shop price after it (a
        // price never falls) and slow the levels that follow.
        unit.listHP_PlayerNearByLevel = UnitStats.BoxHitPoints();
        unit.listHP_PlayerFarByLevel = UnitStats.FarHitPoints(TYPE_PLAYER.ATK_NEAR);
        unit.listCoinGift_PlayerByLevel = UnitStats.CoinGift();
        unit.listScalePlayerByLevel = UnitStats.BoxScale();
        return root;
    });

    /// <summary>
    /// The parts every unit shares. <paramref name="level"/> puts a badge on hero templates (one per level); bosses
    /// and boxes, which take their level from the layout, pass -1 and go without.
    /// </summary>
    internal static PlayerController Unit(GameObject root, float top, int level)
    {
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        body.freezeRotation = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, BodyHeight / 2f, 0f);
        capsule.radius = 0.38f;
        capsule.height = BodyHeight;
        var unit = root.AddComponent<PlayerController>();
        var animator = root.AddComponent<Animator>();
        animator.controller = UnitAnimatorController.Shared;
        unit.animator = animator;
        unit.listScalePlayerByLevel = UnitStats.Scale();
        unit.listDamageNear_PlayerByLevel = UnitStats.NearDamage();
        unit.listDamageFar_PlayerByLevel = UnitStats.FarDamage();
        unit.HP_Player = UnitOverlay.HealthBar(root.transform, "HP_Player", top + 0.2f, Color.FromHex("#4CD964"));
        unit.HP_Enemy = UnitOverlay.HealthBar(root.transform, "HP_Enemy", top + 0.2f, Color.FromHex("#FF5A4F"));
        if (level >= 0)
            unit.LevelBadge = UnitOverlay.LevelBadge(root.transform, top + 0.2f, level);
        unit.GiftCoin_Txt = UnitOverlay.CoinLabel(root.transform, top + 0.55f);
        unit.EffectMerge = MergeEffect(root.transform);
        var ring = Shapes.Part(root.transform, "Ring", PrimitiveMesh.Torus, Palette.HeroRing, new Vector3(0f, 0.03f, 0f), new Vector3(1.25f, 1.25f, 1.25f), shadow: false);
        unit.SideRing = ring.GetComponent<MeshRenderer>();
        unit.listMatSideRing = [Palette.HeroRing, Palette.EnemyRing];
        SideShapes.Ring(root, unit);
        return unit;
    }

    private static GameObject MergeEffect(Transform root)
    {
        var effect = Shapes.Node(root, "EffectMerge", new Vector3(0f, 0.8f, 0f));
        var sparks = effect.AddComponent<ParticleEmitter>();
        sparks.palette = [Color.FromHex("#FFE066"), Color.white, Color.FromHex("#7DF9FF")];
        sparks.burst = 30;
        sparks.speed = 2.5f;
        effect.SetActive(false);
        return effect;
    }
}
