/*
 * Runs text scripts against a freshly booted game, one command per line, and checks the resulting
 * board or the reported error. The first test buys, carries and merges heroes and then inspects
 * the dump; the second gives the runner commands it must refuse.
 */
using System.Text.Json;
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Game.Tests.Scripting;

public sealed class PlacingScriptTests
{
    [Fact]
    public void A_script_buys_carries_and_merges_through_the_pointer_and_dumps_the_board()
    {
        using var game = GameHost.Boot();
        // The wait lets the game reach the level. The bought near hero ends up on (3,0), so
        // dragging (2,0) onto it merges two of level 0 into one of level 1, as the two expect
        // lines confirm. The far hero then moves to (0,0), and the last click opens a video
        // instead of buying at once.
        const string script = """
            wait 6.5
            click CreatePlayerNear_Btn
            click CloseTuTorial_Btn
            drag-cell 2 0 3 0 0.4
            expect ListUnlockedPlayerNear 0,1
            expect ListContainerPlayer 1,0,far,0_3,0,near,1
            click Close_Btn
            drag-cell 1 0 0 0
            click CreatePlayerFar_Btn
            """;

        var root = game.ScriptDump(script);

        Assert.Contains(root.GetProperty("units").EnumerateArray(),
            h => h.GetProperty("side").GetString() == "hero" && h.GetProperty("column").GetInt32() == 0
                && h.GetProperty("kind").GetString() == "ATK_FAR");
        Assert.Equal(JsonValueKind.Null, root.GetProperty("held").ValueKind);
        var cell = root.GetProperty("cells").EnumerateArray()
            .Single(c => c.GetProperty("column").GetInt32() == 3 && c.GetProperty("row").GetInt32() == 0);
        // A single name in the cell shows that the merge left one hero there and removed both of
        // its parts.
        Assert.Equal(["PlayerNear_1(Clone)"], cell.GetProperty("listPlayerGrid").EnumerateArray().Select(e => e.GetString()));
        var video = root.GetProperty("video");
        Assert.True(video.GetProperty("IsShowing").GetBoolean());
        Assert.Equal("GET_FAR", video.GetProperty("currentTYPEREWARDVIDEO").GetString());
        Assert.Contains("RewardedVideoPanel", root.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
    }

    [Theory]
    [InlineData("drag-cell 4 2 0 0", "line 2: nothing stands on cell (4,2)")]
    [InlineData("drag-cell 5 0 0 0", "line 2: cells are columns 0-4 and rows 0-2")]
    public void Drag_cell_refuses_what_it_cannot_carry(string line, string message)
    {
        using var game = GameHost.Boot();
        var errors = new StringWriter();

        var code = new ScriptRunner(game, new ScriptRunnerOptions { Errors = errors }).Run("wait 6.5\n" + line);

        // A refused command ends the run with code 2, and its message goes to the writer given in
        // the options.
        Assert.Equal(2, code);
        Assert.Contains(message, errors.ToString());
    }
}
