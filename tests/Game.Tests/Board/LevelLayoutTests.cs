/*
 * Boots chosen levels and compares the placed enemies with short text descriptions. Describe turns
 * each enemy into such a text, asks SlotOf for its slot and checks on the way what enemies have in
 * common, so a test can fail inside it. Levels with a fixed layout are compared word for word.
 * Levels with drawn layouts are booted with several seeds and matched against patterns and ranges.
 */
using System.Globalization;
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Board;

public class LevelLayoutTests
{
    /// <summary>
    /// Levels are the saved, zero-based ones, so 3 is shown to the player as level 4. A boss has no
    /// slot part in its text because it does not stand on a slot.
    /// </summary>
    [Theory]
    [InlineData(3, "BONUS COIN", "BoxFarm0 box 2 @0|BoxFarm1 box 1 @1|BoxFarm2 box 1 @2")]
    [InlineData(4, "BOSS", "Boss boss0 2")]
    [InlineData(5, "", "Enemy0 phep 1 @0|Enemy1 far 1 @1|Enemy2 near 2 @2|Enemy3 near 2 @3")]
    [InlineData(8, "BONUS COIN", "BoxFarm0 box 2 @0|BoxFarm1 box 2 @1|BoxFarm2 box 2 @2|BoxFarm3 box 3 @3|BoxFarm4 box 3 @4")]
    [InlineData(9, "BOSS", "Boss boss1 3")]
    [InlineData(19, "BOSS", "Boss boss2 3")]
    [InlineData(28, "BONUS COIN", "BoxFarm0 box 6 @0|BoxFarm1 box 6 @1|BoxFarm2 box 6 @2|BoxFarm3 box 6 @3|BoxFarm4 box 6 @4"
        + "|BoxFarm5 box 6 @5|BoxFarm6 box 5 @6|BoxFarm7 box 4 @7|BoxFarm8 box 4 @8|BoxFarm9 box 4 @9")]
    public void Table_levels_place_their_formation_boxes_or_boss(int level, string tag, string expected)
    {
        using var host = GameHost.BootToLevel(SaveSetup.Returning(CreateGridPlayer.FirstRunBoard, level));
        Assert.Equal(tag, host.Board.NameLevel_Txt!.text);
        Assert.Equal(expected, string.Join("|", Describe(host.Board)));
    }

    [Theory]
    [InlineData(29)]
    [InlineData(39)]
    public void Later_boss_levels_draw_a_boss_and_its_level(int level)
    {
        var bosses = new HashSet<string>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var host = GameHost.BootToLevel(SaveSetup.Returning(CreateGridPlayer.FirstRunBoard, level), seed);
            Assert.Equal("BOSS", host.Board.NameLevel_Txt!.text);
            // Single also proves that the boss comes without other enemies.
            var boss = Assert.Single(Describe(host.Board));
            Assert.Matches("^Boss boss[0-2] [2-4]$", boss);
            // The second word is the boss index, as boss1 in "Boss boss1 3". At least two
            // different ones must turn up over the eight seeds.
            bosses.Add(boss.Split(' ')[1]);
        }
        Assert.True(bosses.Count > 1, "every draw picked the same boss");
    }

    [Fact]
    public void Ordinary_levels_past_the_table_have_two_to_four_far_enemies_then_three_near_ones()
    {
        for (var seed = 1; seed <= 6; seed++)
        {
            using var host = GameHost.BootToLevel(SaveSetup.Returning(CreateGridPlayer.FirstRunBoard, 30), seed);
            Assert.Equal("", host.Board.NameLevel_Txt!.text);
            var placed = Describe(host.Board);
            // The number of near enemies is fixed at three, so the rest must be far ones.
            var far = placed.Count - 3;
            Assert.InRange(far, 2, 4);
            for (var i = 0; i < placed.Count; i++)
            {
                // Names restart with the near enemies while slots run on. With two far enemies,
                // the entry at index 2 must be Enemy0, near, at slot 2.
                var (name, kind, slot) = i < far ? ("Enemy" + i, "far", i) : ("Enemy" + (i - far), "near", i);
                Assert.Matches($"^{name} {kind} [0-3] @{slot}$", placed[i]);
            }
        }
    }

    [Fact]
    public void Bonus_levels_past_the_table_have_two_to_four_boxes_of_low_level()
    {
        // Each seed is a new draw, so count and levels are held to ranges, while names and slots
        // must follow the index.
        for (var seed = 1; seed <= 6; seed++)
        {
            using var host = GameHost.BootToLevel(SaveSetup.Returning(CreateGridPlayer.FirstRunBoard, 33), seed);
            Assert.Equal("BONUS COIN", host.Board.NameLevel_Txt!.text);
            var placed = Describe(host.Board);
            Assert.InRange(placed.Count, 2, 4);
            for (var i = 0; i < placed.Count; i++)
                Assert.Matches($"^BoxFarm{i} box [0-3] @{i}$", placed[i]);
        }
    }

    /// <summary>"name kind level @slot" per placed enemy, after checking what every placed enemy shares.</summary>
    private static List<string> Describe(CreateGridPlayer board)
    {
        var result = new List<string>();
        foreach (var enemy in board.listAllEnemy)
        {
            var unit = enemy.GetComponent<PlayerController>()!;
            Assert.Equal("Enemy", enemy.tag);
            Assert.Same(board.ParentListPlayer, enemy.transform.parent);
            Assert.Equal((-1, -1), (unit.indexColumn, unit.indexRow));
            // Coin boxes carry the Enemy tag but are not flagged as enemies.
            Assert.Equal(!unit.isBoxCoin, unit.isEnemy);
            // The absolute value accepts a half turn given as 180 or as -180 degrees.
            Assert.Equal(180f, Math.Abs(enemy.transform.eulerAngles.Y), 2);
            var level = unit.indexLevel.ToString(CultureInfo.InvariantCulture);
            if (unit.isBoss)
            {
                Assert.Equal(new Vector3(0f, 0.82f, 2.62f), enemy.transform.position);
                // The boss is recognised by its scale, which works as long as the sizes in
                // UnitStats.Bosses differ. An unknown size gives -1, and the resulting "boss-1"
                // matches no expected text.
                var index = Array.FindIndex(UnitStats.Bosses, b => Math.Abs(b.Size - enemy.transform.localScale.X) < 1e-4f);
                result.Add($"{enemy.name} boss{index} {level}");
                continue;
            }
            // The box flag is asked first, as it overrides the attack kind. A kind other than far
            // or phep is reported as near.
            var kind = unit.isBoxCoin ? "box" : unit.typePlayer switch
            {
                TYPE_PLAYER.ATK_FAR => "far",
                TYPE_PLAYER.ATK_PHEP => "phep",
                _ => "near",
            };
            Assert.Equal(unit.isBoxCoin ? 1.24f : Ground.UnitHeight, enemy.transform.position.Y, 4);
            result.Add($"{enemy.name} {kind} {level} @{SlotOf(board, enemy)}");
        }
        return result;
    }

    /// <summary>
    /// Finds the slot by X and Z only, because units and boxes stand at heights of their own.
    /// Without a match the result is -1, which then shows up in the description and fails the
    /// comparison.
    /// </summary>
    private static int SlotOf(CreateGridPlayer board, GameObject enemy)
    {
        var at = enemy.transform.position;
        return Array.FindIndex(board.listPosShowEnemy, s =>
            Math.Abs(s.transform.position.X - at.X) < 1e-4f && Math.Abs(s.transform.position.Z - at.Z) < 1e-4f);
    }
}
