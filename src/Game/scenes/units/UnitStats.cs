namespace Kestrovar.Game;

/// <summary>
/// The per-level tables of every unit template, in one place. The unit derives its damage tables from their
/// level-0 values when it starts: a near strike grows x2.75 a level, projectile damage by 2i (x90% for a far
/// victim). Hit points grow halfway between the two (the geometric mean of both growths), so a unit one level up
/// wins against its equal but two of the level below still trouble it; near units stand few shots, shooters more,
/// so a board's shooters outlive its front. Coins per paying hit grow x4 a level, so a lost level against
/// stronger enemies still pays for a purchase or two. Tuned with <c>bench balance</c>: levels 1 to 6 fall on the
/// first try; level 25, where the enemies jump two levels, is the wall a simple player grinds through.
/// </summary>
public static class UnitStats
{
    public const int Levels = ConstanceGame.NUMBER_PLAYER;

    /// <summary>Level-0 strike of a near unit: a quarter of a level-0 shot.</summary>
    public const float NearDamage0 = 15f;

    /// <summary>Level-0 projectile damage read from the victim's table.</summary>
    public const float FarDamage0 = 60f;

    /// <summary>Shots of its equal that a near unit stands.</summary>
    private const float NearShotsToFall = 6f;

    /// <summary>Shots of its equal that a far unit stands at level 0 (see <see cref="HitPoints"/>).</summary>
    private const float FarShotsToFall = 8f;

    /// <summary>Shots of its equal that a magic unit stands at level 0.</summary>
    private const float MagicShotsToFall = 7f;

    /// <summary>Coins of a paying hit grow this much a level.</summary>
    private const float GiftGrowth = 4f;

    /// <summary>Size of a unit at each level: the level shows at a glance.</summary>
    public static float[] Scale() => Table(i => 0.34f + 0.024f * i);

    /// <summary>
    /// The three bosses, in the order the boss levels ask for them: each bigger and tougher (shots of its own
    /// level that it stands), as a boss stands alone against the whole board; each fist strikes for a share of a
    /// near unit's blow, and both fists land in a slam.
    /// </summary>
    public static readonly BossStats[] Bosses = [new(0.72f, 10f, 0.5f), new(0.8f, 14f, 0.5f), new(0.88f, 18f, 0.5f)];

    /// <summary>Size of a coin box at each level; its model is a chest about one unit across.</summary>
    public static float[] BoxScale() => Table(i => 0.5f + 0.03f * i);

    /// <summary>Hit points of a near unit (and of bosses and coin boxes, which are near), x <paramref name="toughness"/>.</summary>
    public static float[] NearHitPoints(float toughness = 1f) => HitPoints(TYPE_PLAYER.ATK_NEAR, NearShotsToFall * toughness);

    /// <summary>Hit points of a far or magic unit.</summary>
    public static float[] FarHitPoints(TYPE_PLAYER kind) => HitPoints(kind, kind == TYPE_PLAYER.ATK_PHEP ? MagicShotsToFall : FarShotsToFall);

    /// <summary>
    /// A boss takes no hero's blade, only shots and skills, so its hit points are counted in shots: as many as
    /// <paramref name="shots"/> projectiles from a shooter of the boss's own level.
    /// </summary>
    public static float[] BossHitPoints(float shots) => ProjectileTable(TYPE_PLAYER.ATK_NEAR, shots * FarDamage0);

    public static float[] NearDamage(float share = 1f) => Table(i => i == 0 ? NearDamage0 * share : 0f);

    public static float[] FarDamage() => Table(i => i == 0 ? FarDamage0 : 0f);

    /// <summary>Coins of one paying hit before the unit doubles them: 5, 20, 80, ...</summary>
    public static float[] CoinGift(float multiplier = 1f) => Table(i => 5f * MathF.Pow(GiftGrowth, i) * multiplier);

    /// <summary>
    /// <paramref name="shots"/> level-0 shots at level 0, then the geometric mean of the projectile growth of a
    /// victim of that kind and the strike's growth: a level-i shooter needs fewer shots on its equal as i climbs.
    /// </summary>
    private static float[] HitPoints(TYPE_PLAYER kind, float shots)
    {
        var projectile = ProjectileTable(kind, 1f);
        return Table(i => shots * FarDamage0 * MathF.Sqrt(projectile[i] * MathF.Pow(2.75f, i)));
    }

    /// <summary>The projectile damage growth of a victim of that kind, from <paramref name="first"/> at level 0.</summary>
    private static float[] ProjectileTable(TYPE_PLAYER kind, float first)
    {
        var factor = kind == TYPE_PLAYER.ATK_FAR ? 90f : 100f;
        var table = new float[Levels];
        table[0] = first;
        for (var i = 1; i < Levels; i++)
            table[i] = table[i - 1] * (2 * i) * factor / 100f;
        return table;
    }

    private static float[] Table(Func<int, float> value)
    {
        var table = new float[Levels];
        for (var i = 0; i < Levels; i++)
            table[i] = value(i);
        return table;
    }
}

/// <summary>A boss template's size (its scale, which loading leaves alone), the shots it stands and its fists' share of a blow.</summary>
public readonly record struct BossStats(float Size, float Shots, float FistShare);
