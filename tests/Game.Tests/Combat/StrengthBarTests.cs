/*
 * Follows the strength bar through one battle on the booted level: hidden while placing, shown
 * with a count for each side after Fight, and filled to the heroes' end once they win.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Combat;

public class StrengthBarTests
{
    [Fact]
    public void The_strength_bar_shows_only_in_battle_counts_each_side_and_turns_to_the_winner()
    {
        using var host = GameHost.BootToLevel();
        var strength = host.Find("StrengthBar").GetComponent<StrengthBar>()!;
        host.RunFrames(2);
        Assert.False(strength.Bar!.activeSelf);

        host.Click("Fight_Btn");
        host.RunFrames(2);
        Assert.True(strength.Bar.activeSelf);
        // The first level's board starts with two units on each side.
        Assert.Equal("2", strength.HeroCount_Txt!.text);
        Assert.Equal("2", strength.EnemyCount_Txt!.text);

        Assert.True(host.RunUntil(() => host.Board.isWinGame, 60f));
        // Gives the bar time after the win to catch up before its counts and fill are read.
        host.RunSeconds(1f);
        Assert.Equal("0", strength.EnemyCount_Txt.text);
        Assert.Equal(host.Board.listAllPlayer.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), strength.HeroCount_Txt.text);
        Assert.True(strength.HeroFill!.fillAmount > 0.99f, $"fill {strength.HeroFill.fillAmount}");
    }
}
