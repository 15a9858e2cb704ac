namespace Kestrovar.Game;

/// <summary>
/// The per-level tables of every unit template, in one place. The unit derives its damage tables from their
/// level-0 values when it starts (near strikes grow x2.75 a level, projectile damage by 2i x 90% for a far victim
/// and 2i for any other); the hit points here grow by the same steps, so two units of one level need about the
/// same number of hits at every level: a near unit takes ~16 strikes of its equal, a far or magic unit ~17 shots.
/// Coins per paying hit double each level. The battle's simulation tunes the level-0 values.
/// </summary>
public static class UnitStats
{
    public const int Levels = ConstanceGame.NUMBER_PLAYER;

    /// <summary>Level-0 strike of a near unit.</summary>
    public const float NearDamage0 = 30f;

    /// <summary>Level-0 projectile damage read from the victim's table.</summary>
    public const float FarDamage0 = 10f;

    /// <summary>Projectile shots a far or magic unit of level 0 takes: its hit points are this many shots.</summary>
    private const float ShotsToFall = 16.5f;

    /// <summary>A near unit stands three times as long as a far one.</summary>
    private const float NearToughness = 3f;

    /// <summary>Size of a unit at each level: the level shows at a glance.</summary>
    public static float[] Scale() => Table(i => 0.34f + 0.024f * i);

    /// <summary>
    /// The three bosses, in the order the boss levels ask for them: each bigger and tougher (hit points of a near
    /// unit of its level, times the toughness), as a boss stands alone against the whole board.
    /// </summary>
    public static readonly BossStats[] Bosses = [new(1.0f, 4f), new(1.15f, 6f), new(1.3f, 8f)];

    /// <summary>Size of a coin box at each level; its model is a chest about one unit across.</summary>
    public static float[] BoxScale() => Table(i => 0.5f + 0.03f * i);

    /// <summary>Hit points of a near unit (and of bosses and coin boxes, which are near), x <paramref name="toughness"/>.</summary>
    public static float[] NearHitPoints(float toughness = 1f) =>
        Table(i => NearToughness * ShotsToFall * FarDamage0 * MathF.Pow(2.75f, i) * toughness);

    /// <summary>Hit points of a far or magic unit: they grow as the projectile damage it takes.</summary>
    public static float[] FarHitPoints(TYPE_PLAYER kind)
    {
        var factor = kind == TYPE_PLAYER.ATK_FAR ? 90f : 100f;
        var hp = new float[Levels];
        hp[0] = ShotsToFall * FarDamage0;
        for (var i = 1; i < Levels; i++)
            hp[i] = hp[i - 1] * (2 * i) * factor / 100f;
        return hp;
    }

    public static float[] NearDamage() => Table(i => i == 0 ? NearDamage0 : 0f);

    public static float[] FarDamage() => Table(i => i == 0 ? FarDamage0 : 0f);

    /// <summary>Coins of one paying hit before the unit doubles them: 5, 10, 20, ...</summary>
    public static float[] CoinGift(float multiplier = 1f) => Table(i => 5f * MathF.Pow(2f, i) * multiplier);

    private static float[] Table(Func<int, float> value)
    {
        var table = new float[Levels];
        for (var i = 0; i < Levels; i++)
            table[i] = value(i);
        return table;
    }
}

/// <summary>A boss template's size (its scale, which loading leaves alone) and its hit points over a near unit's.</summary>
public readonly record struct BossStats(float Size, float Toughness);
