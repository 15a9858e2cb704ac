/*
 * Checks that a script is read in full before its first line is played. A bad line makes
 * ScriptStage.Run return 2 and report the line number with a reason, while no frame runs, no
 * button is clicked and no preference is stored. The first test goes through wrong forms of the
 * commands; the second puts the mistake after four good lines.
 */
namespace Kestrovar.Platform.Tests.Scripting;

public class ScriptCheckTests
{
    /// <summary>
    /// The two upper limits agree: 86400 seconds at 60 frames a second are 5184000 frames. Key and
    /// pad names are words only, so 12 is refused although Enum.TryParse accepts numbers, and None
    /// is refused too.
    /// </summary>
    [Theory]
    [InlineData("clik Fight_Btn", "unknown command 'clik'")]
    [InlineData("press 10", "press needs Y")]
    [InlineData("press 10 20 30", "press takes 2 arguments")]
    [InlineData("press ten 20", "X must be a number, got 'ten'")]
    [InlineData("move 1,5 20", "X must be a number, got '1,5'")]
    [InlineData("release now", "X must be a number, got 'now'")]
    [InlineData("release 5", "release: X and Y come together")]
    [InlineData("release 1 2 3", "release takes 0 to 2 arguments")]
    [InlineData("scroll", "scroll needs DY")]
    [InlineData("scroll 1 -2", "FRAMES must be a whole number from 0 to 5184000")]
    [InlineData("key", "key needs NAME")]
    [InlineData("key Spacebar", "NAME must be a key (Escape, Space")]
    [InlineData("key 12", "NAME must be a key")]
    [InlineData("key None", "NAME must be a key")]
    [InlineData("key-down Space Return", "key-down takes 1 argument")]
    [InlineData("pad c", "NAME must be a controller button (a, b, x, y, lb, rb, lt, rt, start, back, up, down, left, right)")]
    [InlineData("pad none", "NAME must be a controller button")]
    [InlineData("stick middle 0 0", "SIDE is left or right")]
    [InlineData("stick left 1.5 0", "X and Y are -1 to 1")]
    [InlineData("key-tap Return shift", "WITH is alt")]
    [InlineData("pointer 1 2 held", "pointer: BUTTON is down or up")]
    [InlineData("pointer 1 2", "pointer needs BUTTON")]
    [InlineData("drag 1 2 3", "drag needs Y2")]
    [InlineData("drag 1 2 3 4 0.5 6", "drag takes 4 to 5 arguments")]
    [InlineData("drag 1 2 3 4 soon", "SECONDS must be a number of seconds")]
    [InlineData("wait", "wait needs SECONDS")]
    [InlineData("wait -1", "SECONDS must be a number of seconds from 0 to 86400")]
    [InlineData("wait 1e9", "SECONDS must be a number of seconds from 0 to 86400")]
    [InlineData("frames 2147483647", "N must be a whole number from 0 to 5184000")]
    [InlineData("drag 1 2 3 4 1e30", "SECONDS must be a number of seconds from 0 to 86400")]
    [InlineData("scroll 1 2147483647", "FRAMES must be a whole number from 0 to 5184000")]
    [InlineData("wait NaN", "SECONDS must be a number of seconds")]
    [InlineData("frames 1.5", "N must be a whole number")]
    [InlineData("frames 99999999999", "N must be a whole number")]
    [InlineData("click", "click needs NAME")]
    [InlineData("expect", "expect needs KEY")]
    [InlineData("dump", "dump needs FILE")]
    [InlineData("screenshot shot.png", "screenshot needs the game window")]
    [InlineData("resize 900 600", "resize needs the game window")]
    public void A_bad_line_stops_the_script_before_anything_runs(string badLine, string message)
    {
        var stage = new ScriptStage();

        // The comment and the blank line count too, which makes the bad line number 4, and the
        // mixed line endings must not shift that. The frames line before it is valid, so a frame
        // count of 0 shows that nothing was played on the way to the error.
        var code = stage.Run($"# warm up\n\nframes 3\r\n{badLine}\nframes 3\n");

        Assert.Equal(2, code);
        var error = stage.Errors.ToString();
        Assert.StartsWith("line 4: ", error);
        Assert.Contains(message, error);
        Assert.Equal(0, Time.frameCount);
    }

    [Fact]
    public void A_bad_fifth_line_leaves_the_first_four_unplayed_and_nothing_saved()
    {
        var stage = new ScriptStage();
        var clicks = 0;
        ScriptStage.AddButton(ScriptStage.AddCanvas(), "Save_Btn", new Vector2(270, 480), "SAVE", () =>
        {
            clicks++;
            PlayerPrefs.SetInt("mCoin", 100);
        });

        // The first four lines are good by themselves: played, they would click twice and store
        // mCoin. The drag without its Y2 is what holds them back.
        var code = stage.Run("click Save_Btn\nframes 2\nexpect mCoin 100\nclick Save_Btn\ndrag 1 2 3\n");

        Assert.Equal(2, code);
        Assert.StartsWith("line 5: ", stage.Errors.ToString());
        Assert.Equal(0, clicks);
        Assert.Empty(stage.Engine.Prefs.Snapshot());
    }
}
