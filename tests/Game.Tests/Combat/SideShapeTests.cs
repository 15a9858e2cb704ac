/*
 * Switches the player's choice of how sides are told apart while a battle runs, and checks that
 * the marks appear on an enemy but not on a hero, and go again, one frame after each change.
 */
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Tests.Combat;

public class SideShapeTests
{
    [Fact]
    public void Told_apart_by_shape_only_enemies_carry_teeth_horns_and_a_striped_bar_and_the_enemy_share_is_striped()
    {
        using var host = GameHost.BootToLevel();
        var choices = host.Engine.Services.Get<PlayerChoices>();
        host.Click("Fight_Btn");
        host.RunFrames(2);
        var hero = host.Board.listAllPlayer[0].transform;
        var enemy = host.Board.listAllEnemy[0].transform;
        Assert.False(Marked(enemy));
        Assert.Null(GameObject.Find("EnemyStripes"));

        choices.SetSides(SidesLook.Shape);
        host.RunFrames(1);

        Assert.True(Marked(enemy));
        Assert.False(Marked(hero));
        Assert.NotNull(GameObject.Find("EnemyStripes"));

        choices.SetSides(SidesLook.Colour);
        host.RunFrames(1);
        Assert.False(Marked(enemy));
    }

    /// <summary>
    /// True needs all three marks active at once. A part that is absent, not just inactive, throws
    /// when it is reached, so heroes need at least an EnemyTeeth child too.
    /// </summary>
    private static bool Marked(Transform unit) =>
        unit.Find("EnemyTeeth")!.gameObject.activeSelf && unit.Find("Body")!.Find("EnemyHorns")!.gameObject.activeSelf
        && unit.Find("HP_Enemy")!.GetChild(0).Find("HealthStripes")!.gameObject.activeSelf;
}
