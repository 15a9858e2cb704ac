/*
 * Runs short scripts without a window over a temporary folder, then looks at the save and choices
 * files. Both tests buy a unit and press S, so there is something to write; one script then fails
 * on its last line and the other reaches quit. Play gives both the same folder and seed.
 */
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Tests.Hosting;

/// <summary>A scripted run writes the save and the player's choices only when the whole script played.</summary>
public sealed class ScriptedRunSaveTests : IDisposable
{
    private const string Save = """{ "FirstGame": 1, "ListContainerPlayer": "2,0,near,0", "mCoin": "500", "level": 3 }""";

    private readonly string folder = Directory.CreateTempSubdirectory("kestrovar-script-").FullName;

    private string SaveFile => Path.Combine(folder, JsonFilePreferenceStore.FileName);

    private string ChoicesFile => Path.Combine(folder, PlayerChoices.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A button that is not found ends the run with 2, an expectation that does not hold with 1.
    /// </summary>
    [Theory]
    [InlineData("click No_Such_Btn", 2)]
    [InlineData("expect level 9", 1)]
    public void A_script_that_stops_on_a_line_leaves_the_save_as_it_was(string failingLine, int exitCode)
    {
        File.WriteAllText(SaveFile, Save);

        var code = Play($"wait 7\nclick CreatePlayerNear_Btn\nkey S\nwait 2\n{failingLine}\n");

        Assert.Equal(exitCode, code);
        Assert.Equal(Save, File.ReadAllText(SaveFile));
        // The test never wrote this file, so finding it would mean the stopped run had saved the S
        // key's choice.
        Assert.False(File.Exists(ChoicesFile));
    }

    [Fact]
    public void A_script_that_plays_to_its_end_is_saved()
    {
        File.WriteAllText(SaveFile, Save);

        // The first purchase opens the tutorial, under which S does nothing: close it first.
        Assert.Equal(0, Play("wait 7\nclick CreatePlayerNear_Btn\nkey Backspace\nkey S\nwait 1\nquit\n"));

        // The purchase takes 50 of the 500 coins, and S sets the battle speed to 2.
        Assert.Contains("\"mCoin\": \"450\"", File.ReadAllText(SaveFile));
        Assert.Contains("\"battleSpeed\": 2", File.ReadAllText(ChoicesFile));
    }

    private int Play(string script) =>
        HeadlessRun.Run(new DesktopOptions { DataDirectory = folder, Seed = 3, Headless = true }, script, new UntilQuit());
}
