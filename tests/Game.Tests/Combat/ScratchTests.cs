using Kestrovar.Platform;
using Xunit.Abstractions;

namespace Kestrovar.Game.Tests.Combat;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        using var host = GameHost.BootToLevel();
        host.Click("Fight_Btn");
        for (var s = 0; s < 40 && !host.Board.isWinGame && !host.Board.isLoseGame; s++)
        {
            host.RunSeconds(1f);
            var line = $"t={s} coins={host.Board.coinGame} ";
            foreach (var u in host.Board.listAllPlayer.Concat(host.Board.listAllEnemy))
            {
                var pc = u.GetComponent<PlayerController>()!;
                line += $"| {u.name[..Math.Min(8, u.name.Length)]} {pc.typePlayer} hp={pc.currentHp:0}/{pc.MaxHP:0} p=({u.transform.position.X:0.00},{u.transform.position.Z:0.00}) {pc.animator!.State} ";
            }
            output.WriteLine(line);
        }
    }
}
