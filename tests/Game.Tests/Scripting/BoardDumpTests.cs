/*
 * Checks the JSON that a script dump gives for a running level: labels, units, button rectangles,
 * screen points and cell outlines. The tests compare it with known starting values, or feed its
 * coordinates back into the pointer and see what the game picks up. A dump is a snapshot, so a
 * test takes a new one after each change it wants to observe.
 */
using System.Text.Json;
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Scripting;

public class BoardDumpTests
{
    [Fact]
    public void A_script_dump_lists_the_boards_labels_and_every_unit()
    {
        using var host = GameHost.BootToLevel();

        var dump = host.ScriptDump();

        var board = dump.GetProperty("board");
        Assert.Equal("50", board.GetProperty("coinLabel").GetString());
        Assert.Equal("LEVEL 1", board.GetProperty("levelLabel").GetString());
        Assert.Equal("", board.GetProperty("levelTag").GetString());
        Assert.Equal(["50", "50", "50"], board.GetProperty("prices").EnumerateArray().Select(p => p.GetString()));
        var units = dump.GetProperty("units").EnumerateArray()
            .Select(u => $"{u.GetProperty("side").GetString()} {u.GetProperty("kind").GetString()} {u.GetProperty("level").GetInt32()}"
                + $" ({u.GetProperty("column").GetInt32()},{u.GetProperty("row").GetInt32()})");
        // The order counts as well as the content: heroes come before enemies. Enemies stand on no
        // grid cell and report (-1,-1), while heroes give their column and row.
        Assert.Equal(["hero ATK_FAR 0 (1,0)", "hero ATK_NEAR 0 (2,0)", "enemy ATK_NEAR 0 (-1,-1)", "enemy ATK_NEAR 0 (-1,-1)"], units);
        Assert.All(dump.GetProperty("units").EnumerateArray(), u => Assert.True(u.GetProperty("alive").GetBoolean()));
    }

    [Fact]
    public void The_fallen_stay_in_the_dump_marked_dead()
    {
        using var host = GameHost.BootToLevel();
        host.Click("Fight_Btn");
        host.RunUntil(() => host.Board.isWinGame, 60f);

        var dump = host.ScriptDump();

        var enemies = dump.GetProperty("units").EnumerateArray()
            .Where(u => u.GetProperty("side").GetString() == "enemy").ToList();
        // The count comes first because Assert.All passes on an empty list; without it, a dump
        // that dropped the fallen would go unnoticed.
        Assert.Equal(2, enemies.Count);
        Assert.All(enemies, u =>
        {
            Assert.False(u.GetProperty("alive").GetBoolean());
            Assert.Equal("Enemy", u.GetProperty("tag").GetString());
            Assert.False(u.GetProperty("barShown").GetBoolean());
            Assert.False(u.GetProperty("badgeShown").GetBoolean());
        });
        // Only surviving heroes are checked, since a fallen unit shows neither its bar nor its
        // badge.
        var heroes = dump.GetProperty("units").EnumerateArray()
            .Where(u => u.GetProperty("side").GetString() == "hero" && u.GetProperty("alive").GetBoolean());
        Assert.All(heroes, u => Assert.True(u.GetProperty("barShown").GetBoolean() && u.GetProperty("badgeShown").GetBoolean()));
    }

    [Fact]
    public void The_dump_gives_button_rectangles_unit_points_and_the_camera_distance_that_aim_where_the_player_sees()
    {
        using var host = GameHost.BootToLevel();
        var first = host.ScriptDump();
        var daily = first.GetProperty("buttons").EnumerateArray().Single(b => b.GetProperty("name").GetString() == "DailyGift_Btn");
        var rect = daily.GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        var near = first.GetProperty("units").EnumerateArray().Single(u => u.GetProperty("kind").GetString() == "ATK_NEAR"
            && u.GetProperty("side").GetString() == "hero");
        var feet = Point(near.GetProperty("feet"));
        var head = Point(near.GetProperty("head"));
        // Screen Y grows downwards, so the head has the smaller value. The margin of 20 also keeps
        // the two points from collapsing into one.
        Assert.True(head.Y < feet.Y - 20f, "The head shows above the feet.");

        // The midpoint between feet and head falls on the body, so the press must pick up the hero
        // standing on cell (2,0).
        host.Press((feet + head) / 2f);
        Assert.Same(host.HeroOn(2, 0)!.gameObject, DragPlayer.instance!.target);
        host.Release();
        // The rectangle is x, y, width, height; adding half of each size to the corner aims at the
        // button's centre.
        host.Press(new Vector2(rect[0] + rect[2] / 2f, rect[1] + rect[3] / 2f));
        host.Release();
        Assert.True(host.Board.DailyPanel!.activeSelf);

        host.TapKey(KeyCode.Backspace);
        host.TapKey(KeyCode.Space);
        // This distance comes from the dump taken before any input. Scrolling by 3 must bring the
        // camera closer, so the new dump has to report a smaller number.
        var before = first.GetProperty("board").GetProperty("cameraDistance").GetSingle();
        host.Scroll(3f);
        Assert.True(host.ScriptDump().GetProperty("board").GetProperty("cameraDistance").GetSingle() < before);
    }

    [Fact]
    public void The_dump_shows_only_the_landing_cell_outlined_while_a_hero_is_carried_and_none_after()
    {
        using var host = GameHost.BootToLevel();
        var near = host.ScriptDump().GetProperty("units").EnumerateArray().Single(u => u.GetProperty("kind").GetString() == "ATK_NEAR"
            && u.GetProperty("side").GetString() == "hero");
        var torso = (Point(near.GetProperty("feet")) + Point(near.GetProperty("head"))) / 2f;

        host.Press(torso);
        // The hero is carried over three places in turn. At each one exactly one cell may differ
        // from "none", which proves that the previous landing cell loses its outline when the next
        // one gains it.
        foreach (var to in new[] { new Vector2(150f, 540f), new Vector2(400f, 620f), new Vector2(270f, 520f) })
        {
            for (var i = 0; i < 10; i++)
                host.Move(to);
            Assert.Equal(["lit"], Outlines(host.ScriptDump()).Where(o => o != "none"));
        }
        host.Release();
        // The outlines are read two frames after the release, once the drop has been handled.
        host.RunFrames(2);

        Assert.All(Outlines(host.ScriptDump()), o => Assert.Equal("none", o));
    }

    private static IEnumerable<string?> Outlines(JsonElement dump) =>
        dump.GetProperty("cells").EnumerateArray().Select(c => c.GetProperty("outline").GetString()).ToList();

    /// <summary>
    /// Points are stored as two-element arrays, X first.
    /// </summary>
    private static Vector2 Point(JsonElement point) => new(point[0].GetSingle(), point[1].GetSingle());

}
