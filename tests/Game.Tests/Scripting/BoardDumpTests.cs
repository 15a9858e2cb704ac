using System.Text.Json;
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Game.Tests.Scripting;

public class BoardDumpTests
{
    [Fact]
    public void A_script_dump_lists_the_boards_labels_and_every_unit()
    {
        using var host = GameHost.BootToLevel();
        var file = Path.Combine(Path.GetTempPath(), $"kestrovar-dump-{Guid.NewGuid():N}.json");
        try
        {
            Assert.Equal(0, new ScriptRunner(host).Run($"dump {file}"));
            using var dump = JsonDocument.Parse(File.ReadAllText(file));
            var board = dump.RootElement.GetProperty("board");
            Assert.Equal("50", board.GetProperty("coinLabel").GetString());
            Assert.Equal("LEVEL 1", board.GetProperty("levelLabel").GetString());
            Assert.Equal("", board.GetProperty("levelTag").GetString());
            Assert.Equal(["50", "50", "50"], board.GetProperty("prices").EnumerateArray().Select(p => p.GetString()));
            var units = dump.RootElement.GetProperty("units").EnumerateArray()
                .Select(u => $"{u.GetProperty("side").GetString()} {u.GetProperty("kind").GetString()} {u.GetProperty("level").GetInt32()}"
                    + $" ({u.GetProperty("column").GetInt32()},{u.GetProperty("row").GetInt32()})");
            Assert.Equal(["hero ATK_FAR 0 (1,0)", "hero ATK_NEAR 0 (2,0)", "enemy ATK_NEAR 0 (-1,-1)", "enemy ATK_NEAR 0 (-1,-1)"], units);
            Assert.All(dump.RootElement.GetProperty("units").EnumerateArray(), u => Assert.True(u.GetProperty("alive").GetBoolean()));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_fallen_stay_in_the_dump_marked_dead()
    {
        using var host = GameHost.BootToLevel();
        var file = Path.Combine(Path.GetTempPath(), $"kestrovar-dump-{Guid.NewGuid():N}.json");
        try
        {
            host.Click("Fight_Btn");
            host.RunUntil(() => host.Board.isWinGame, 60f);
            Assert.Equal(0, new ScriptRunner(host).Run($"dump {file}"));
            using var dump = JsonDocument.Parse(File.ReadAllText(file));
            var enemies = dump.RootElement.GetProperty("units").EnumerateArray()
                .Where(u => u.GetProperty("side").GetString() == "enemy").ToList();
            Assert.Equal(2, enemies.Count);
            Assert.All(enemies, u =>
            {
                Assert.False(u.GetProperty("alive").GetBoolean());
                Assert.Equal("Enemy", u.GetProperty("tag").GetString());
                Assert.False(u.GetProperty("barShown").GetBoolean());
                Assert.False(u.GetProperty("badgeShown").GetBoolean());
            });
            var heroes = dump.RootElement.GetProperty("units").EnumerateArray()
                .Where(u => u.GetProperty("side").GetString() == "hero" && u.GetProperty("alive").GetBoolean());
            Assert.All(heroes, u => Assert.True(u.GetProperty("barShown").GetBoolean() && u.GetProperty("badgeShown").GetBoolean()));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
