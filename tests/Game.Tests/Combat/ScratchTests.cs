/*
 * Plays four fixed pairings of a near hero and a boss for five seconds each and writes the hits
 * taken and the final distance to the test output; it asserts nothing, so it fails only if
 * something throws.
 */
using Kestrovar.Platform;
using Xunit.Abstractions;

namespace Kestrovar.Game.Tests.Combat;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        foreach (var (hl, el, boss) in new[] { (0, 0, true), (3, 2, true), (9, 3, true), (0, 4, true) })
        {
            using var host = BattleField.Empty();
            var board = host.Board;
            var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, hl, new Vector3(0f, 0.77f, 0f));
            var enemy = boss ? BattleField.Boss(board, el % 3, el, new Vector3(0f, 0.82f, 1.19f)) : BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, el, new Vector3(0f, 0.77f, 0.9f));
            enemy.currentHp = enemy.MaxHP = 1e7f;
            hero.currentHp = hero.MaxHP = 1e7f;
            BattleField.Fight(host);
            host.RunSeconds(5f);
            // Hits are lost hit points divided by the damage of one blow at the striker's level,
            // so "hero hits" counts the blows the hero took.
            output.WriteLine($"hero {hl} vs {(boss ? "boss" : "enemy")} {el}: hero hits {(1e7f - hero.currentHp) / enemy.listDamageNear_PlayerByLevel[el]:0.0} enemy hits {(1e7f - enemy.currentHp) / hero.listDamageNear_PlayerByLevel[hl]:0.0} d={Vector3.Distance(hero.transform.position, enemy.transform.position):0.000}");
        }
    }
}
