using System.Globalization;
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Combat;

public sealed class SameSeedTests
{
    // Past the level table the enemies are drawn at random: the seed alone decides the line-up and so the battle.
    private const int DrawnLevel = 61;
    private const string Board = "0,0,near,3_1,0,near,3_2,0,far,3_3,0,phep,3_4,0,near,2_1,1,far,2";

    [Fact]
    public void A_battle_played_twice_from_one_seed_ends_alike_and_another_seed_draws_another()
    {
        var first = Play(seed: 20261223);
        var second = Play(seed: 20261223);
        var other = Play(seed: 7);

        Assert.Equal(first, second);
        // A seed the run ignored would also end alike.
        Assert.NotEqual(LineUp(first), LineUp(other));
    }

    private static string LineUp(string play) => play[..play.IndexOf(" | ", StringComparison.Ordinal)];

    /// <summary>The line-up, the survivors of both sides with their hit points, the coins and the frame of the end.</summary>
    private static string Play(int seed)
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning(Board, level: DrawnLevel), seed);
        var board = game.Board;
        var lineUp = Describe(board.listAllEnemy);
        game.Click("Fight_Btn");
        Assert.True(game.RunUntil(() => board.isWinGame || board.isLoseGame, 120f), "The battle did not end in two minutes.");
        return string.Join(" | ", lineUp, Describe(board.listAllPlayer), Describe(board.listAllEnemy),
            board.coinGame.ToString(CultureInfo.InvariantCulture), Time.frameCount.ToString(CultureInfo.InvariantCulture));
    }

    private static string Describe(List<GameObject> units) => string.Join(", ", units.Select(unit =>
    {
        var pc = unit.GetComponent<PlayerController>()!;
        return string.Create(CultureInfo.InvariantCulture, $"{unit.name} {pc.typePlayer} {pc.indexLevel} {pc.currentHp:R}");
    }));
}
