using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;

namespace Kestrovar.Game.Scenes.Units;

/// <summary>
/// The per-level tables of every unit template, in one place. The unit derives its damage tables from their
/// level-0 values when it starts: a near strike grows x2.75 a level, projectile damage by 2i (x90% for a far
/// victim). Hit points grow as the projectile damage does, so a unit stands the same number of its equal's shots at
/// every level and battles do not shrink to single shots as boards grow; a unit a level up stands many shots of the
/// level below, so merging pays. Near units stand fewest shots, so a board's shooters outlive its front.
/// <para>
/// Coins decide how fast a board grows: a purchase sets that kind's price to the coins left plus the board's gift, so
/// below the 32-bit top of a price a player buys at most one unit of each kind a battle, while the level table fields
/// two levels more by its twenty-fifth level than such a board can reach. Coins per hit therefore climb steeply over
/// the first levels, so that by the fifth level the coins pass that top, the price stops following them, and a
/// player fills the free cells before every battle. Tuned with <c>bench balance</c> (careful players, no videos).
/// </para>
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

    private const float FarShotsToFall = 8f;

    private const float MagicShotsToFall = 7f;

    /// <summary>Shots of a hero <see cref="BoxLevelsAhead"/> levels below it that a coin box stands.</summary>
    private const float BoxShots = 3f;

    private const int BoxLevelsAhead = 2;

    /// <summary>Coins of one level-0 paying hit before the unit doubles them.</summary>
    // Was 5: ten thousand times as much carries the coins past the price's 32-bit top by the fifth level.
    private const float Gift0 = 50_000f;

    /// <summary>Coins of a paying hit grow this much a level up to <see cref="GiftSteepLevels"/>, then by <see cref="GiftGrowth"/>.</summary>
    // Was 4 at every level: steep over the levels a board passes before its coins reach the top, gentle after, so
    // coins stay within what a label can show.
    private const float GiftSteepGrowth = 16f;

    private const int GiftSteepLevels = 3;

    private const float GiftGrowth = 1.5f;

    /// <summary>Size of a unit at each level: the level shows at a glance.</summary>
    public static float[] Scale() => Table(i => 0.34f + 0.024f * i);

    /// <summary>
    /// The three bosses, in the order the boss levels ask for them (first at level 2, then twice at level 3). A boss
    /// stands alone against the whole board and takes no blade, so it is measured against the heroes a player has
    /// by the time it comes: its hit points are that many shots of such a hero, and each fist fells such a near hero
    /// in that many blows. The last comes at the twentieth level, when boards are a level stronger than its own.
    /// </summary>
    public static readonly BossStats[] Bosses =
    [
        // Was 10 shots and 5 blows: the fifth level is won at the first try, by a board of its first few purchases.
        new(0.6f, Level: 2, HeroLevel: 2, Shots: 6f, FistBlows: 8f),
        // Was 16 and 3: met again at random from the thirtieth level, at 16 shots it took some players four tries there.
        new(0.62f, Level: 3, HeroLevel: 3, Shots: 14.5f, FistBlows: 2.5f),
        // Was 16 and 3: boards of near heroes strike it slowly, so at 16 shots its battle ran for nearly three minutes.
        new(0.64f, Level: 3, HeroLevel: 4, Shots: 2f, FistBlows: 5f),
    ];

    /// <summary>
    /// A boss met at another level than the one it first comes at (the random bosses from the thirtieth level, levels
    /// 2 to 4) has its hit points grow by this share of the shot table's growth for each level more (and shrink by it
    /// for each level less).
    /// </summary>
    // New: at the full growth a level-4 boss at the fortieth level took four tries; from 0.44 up some draws at the thirtieth
    // and fortieth levels still outlast a four-minute battle (up to four tries in 240 players); at 0.435 none does.
    private const float BossLevelShare = 0.435f;

    /// <summary>
    /// Size of a coin box at each level; its model is a chest about one unit across, so even the largest stays inside
    /// its slot (half a unit apart) and a full field of boxes stands apart.
    /// </summary>
    public static float[] BoxScale() => Table(i => 0.3f + 0.008f * i);

    /// <summary>Hit points of a near unit: <see cref="NearShotsToFall"/> shots of its equal.</summary>
    public static float[] NearHitPoints() => ShotsOf(TYPE_PLAYER.ATK_NEAR, NearShotsToFall);

    /// <summary>Hit points of a far or magic unit.</summary>
    public static float[] FarHitPoints(TYPE_PLAYER kind) =>
        ShotsOf(kind, kind == TYPE_PLAYER.ATK_PHEP ? MagicShotsToFall : FarShotsToFall);

    /// <summary>
    /// A boss's hit points: at its own level, <see cref="BossStats.Shots"/> shots of a hero of
    /// <see cref="BossStats.HeroLevel"/>; a level more or less moves the hero's level with it.
    /// </summary>
    public static float[] BossHitPoints(BossStats boss)
    {
        var hitPoints = ShotsOf(TYPE_PLAYER.ATK_NEAR, boss.Shots, boss.HeroLevel - boss.Level);
        for (var i = 0; i < Levels; i++)
            hitPoints[i] *= MathF.Pow(BossLevelShare, i - boss.Level);
        return hitPoints;
    }

    /// <summary>A boss fist's blow, so that at the boss's own level it fells a near hero of its hero level in the blows asked.</summary>
    public static float[] BossFists(BossStats boss) =>
        NearDamage(NearHitPoints()[boss.HeroLevel] / (boss.FistBlows - Margin) / MathF.Pow(PlayerController.NearStrikeGrowth, boss.Level) / NearDamage0);

    /// <summary>
    /// A coin box does not fight back and stands a few shots of a hero two levels below it: a bonus level is a sure
    /// win for a board that has kept up, and still ends for one that has fallen behind.
    /// </summary>
    public static float[] BoxHitPoints() => ShotsOf(TYPE_PLAYER.ATK_NEAR, BoxShots, -BoxLevelsAhead);

    public static float[] NearDamage(float share = 1f) => Table(i => i == 0 ? NearDamage0 * share : 0f);

    public static float[] FarDamage() => Table(i => i == 0 ? FarDamage0 : 0f);

    /// <summary>Coins of one paying hit before the unit doubles them: 50K, 800K, 12.8M, 205M, then x1.5 a level.</summary>
    public static float[] CoinGift(float multiplier = 1f) =>
        Table(i => Gift0 * MathF.Pow(GiftSteepGrowth, Math.Min(i, GiftSteepLevels)) * MathF.Pow(GiftGrowth, Math.Max(0, i - GiftSteepLevels)) * multiplier);

    /// <summary>
    /// Hit points sit half a blow short of a whole number of blows, so the blow that fells a unit does not depend on
    /// how the single-precision tables round.
    /// </summary>
    private const float Margin = 0.5f;

    /// <summary>
    /// At level i, <paramref name="shots"/> shots of a shooter <paramref name="levelsAbove"/> levels above i (below
    /// when negative) on a victim of that kind, as the victim's derived table reads them.
    /// </summary>
    private static float[] ShotsOf(TYPE_PLAYER kind, float shots, int levelsAbove = 0)
    {
        var shot = new float[Levels];
        shot[0] = FarDamage0;
        for (var i = 1; i < Levels; i++)
            shot[i] = PlayerController.NextFarDamage(shot[i - 1], i, kind);
        return Table(i => (shots - Margin) * shot[Math.Clamp(i + levelsAbove, 0, Levels - 1)]);
    }

    private static float[] Table(Func<int, float> value)
    {
        var table = new float[Levels];
        for (var i = 0; i < Levels; i++)
            table[i] = value(i);
        return table;
    }
}

/// <summary>
/// A boss template: its size (its scale, which loading leaves alone), the level it first comes at, the hero level it
/// is measured against there, the shots of such a hero it stands and the blows of a fist that fell such a near hero.
/// </summary>
public readonly record struct BossStats(float Size, int Level, int HeroLevel, float Shots, float FistBlows);
