/*
 * Boots two games in turn on one thread and checks that static settings and singletons written
 * during the first are back at their defaults after the second boots, then that the second level
 * builds its own board.
 */
namespace Kestrovar.Game.Tests;

public class HeadlessGameTests
{
    [Fact]
    public void A_second_game_on_the_same_thread_starts_with_none_of_the_first_runs_state()
    {
        using var first = GameHost.BootToLevel();
        ConstanceGame.IS_MODE_PVP = true;
        ConstanceGame.NAME_PLAYER_1 = "Tiger";
        var firstBoard = first.Board;
        Assert.NotNull(SoundManager.instance);
        Assert.NotNull(MediationAdsController.instance);

        // The first game is not yet disposed here, so the reset must come from booting the second,
        // not from Dispose.
        using var second = GameHost.Boot();

        Assert.False(ConstanceGame.IS_MODE_PVP);
        Assert.Null(ConstanceGame.NAME_PLAYER_1);
        Assert.False(ConstanceGame.IS_COMPLETE_SERVICES);
        Assert.Null(CreateGridPlayer.instance);
        Assert.Null(DragPlayer.instance);
        Assert.Null(SoundManager.instance);
        Assert.Null(MediationAdsController.instance);
        second.WaitForLevel();
        Assert.NotSame(firstBoard, second.Board);
        Assert.NotNull(SoundManager.instance);
    }
}
