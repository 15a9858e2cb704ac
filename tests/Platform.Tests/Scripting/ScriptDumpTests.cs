/*
 * Checks the JSON state file a script can write, the commands and sections a game can add, and the
 * error when the file cannot be written. The constructor registers the menu scene and asks for it,
 * and the scene is built in the first frame, before the script's own lines. Each test then runs
 * script text on the stage and reads the exit code, the error text or the file. xUnit creates and
 * disposes the class anew for each test, so folder and stage are not shared.
 */
using System.Text.Json;
using Kestrovar.Platform.Scripting;
using Kestrovar.Platform.Tests.Storage;

namespace Kestrovar.Platform.Tests.Scripting;

public sealed class ScriptDumpTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly ScriptStage stage = new();

    public ScriptDumpTests()
    {
        stage.Engine.RegisterScene("GamePlay", BuildMenu);
        SceneManager.LoadScene("GamePlay");
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_dump_holds_the_scene_the_saved_keys_by_kind_and_what_the_screen_shows()
    {
        // The name holds a space and goes into the script unquoted, so dump must take the rest of
        // its line as the path.
        var file = folder.File("state one.json");

        Assert.Equal(0, stage.Run($"frames 1\ndump {file}"));

        using var dump = JsonDocument.Parse(File.ReadAllText(file));
        var root = dump.RootElement;
        Assert.Equal("GamePlay", root.GetProperty("scene").GetString());
        var prefs = root.GetProperty("prefs");
        Assert.Equal(JsonValueKind.Number, prefs.GetProperty("mCoin").ValueKind);
        Assert.Equal(50, prefs.GetProperty("mCoin").GetInt32());
        // A text that looks like a number stays a text.
        Assert.Equal(JsonValueKind.String, prefs.GetProperty("ListUnlockedPlayerNear").ValueKind);
        Assert.Equal("0", prefs.GetProperty("ListUnlockedPlayerNear").GetString());
        // WinGamePanel is missing because it is inactive, and BarPanel because its canvas is in
        // world space.
        Assert.Equal(["MainPanel", "Setting_Panel"], Names(root.GetProperty("panels")));

        var buttons = root.GetProperty("buttons").EnumerateArray().ToList();
        Assert.Equal(["Fight_Btn", "CreatePlayerNear_Btn"], buttons.Select(b => b.GetProperty("name").GetString()));
        Assert.True(buttons[0].GetProperty("interactable").GetBoolean());
        Assert.False(buttons[1].GetProperty("interactable").GetBoolean());
        Assert.Equal(["50"], Names(buttons[1].GetProperty("labels")));

        var labels = root.GetProperty("labels");
        // A label is keyed by its bare name while that name occurs once on screen, and by its full
        // path when it is shared. Both buttons have a child called Text, so neither gets the short
        // key.
        Assert.Equal("LEVEL 1", labels.GetProperty("LevelText").GetString());
        Assert.Equal("FIGHT", labels.GetProperty("Canvas/MainPanel/Fight_Btn/Text").GetString());
        Assert.Equal("50", labels.GetProperty("Canvas/MainPanel/CreatePlayerNear_Btn/Text").GetString());
        Assert.False(labels.TryGetProperty("Text", out _));
    }

    [Fact]
    public void The_game_adds_commands_and_dump_sections()
    {
        var script = ScriptExtensions.Of(stage.Engine);
        script.AddCommand("add-coins", [ScriptParameter.Count("N"), ScriptParameter.Text("REASON", optional: true)],
            (context, args) => context.Engine.Prefs.SetInt("mCoin", context.Engine.Prefs.GetInt("mCoin") + args.Integer(0)));
        script.AddDumpSection("units", (context, json) =>
        {
            json.WriteStartArray();
            json.WriteStringValue($"near hero at frame {Time.frameCount}");
            json.WriteEndArray();
        });
        // The names of built-in commands and sections are taken and cannot be registered again.
        Assert.Throws<ArgumentException>(() => script.AddCommand("drag", [], (_, _) => { }));
        Assert.Throws<ArgumentException>(() => script.AddDumpSection("prefs", (_, _) => { }));
        var file = folder.File("state.json");

        // Refused during the check, so its frames 1 never plays and the run below still reaches
        // its dump at frame 2.
        Assert.Equal(2, stage.Run("frames 1\nadd-coins some"));
        Assert.Equal("line 2: add-coins: N must be a whole number from 0 to 5184000, got 'some' (usage: add-coins N [REASON])",
            stage.Errors.ToString().Trim());
        // 50 from the scene plus 5 makes 55. The last parameter is text and takes both words,
        // daily gift.
        Assert.Equal(0, stage.Run($"frames 1\nadd-coins 5 daily gift\ndump {file}\nexpect mCoin 55"));

        using var dump = JsonDocument.Parse(File.ReadAllText(file));
        Assert.Equal(55, dump.RootElement.GetProperty("prefs").GetProperty("mCoin").GetInt32());
        // One frame builds the scene, the script's own frame is the second.
        Assert.Equal(["near hero at frame 2"], Names(dump.RootElement.GetProperty("units")));
    }

    [Fact]
    public void A_dump_that_cannot_be_written_stops_the_run()
    {
        // The folder in this path does not exist, which only shows when the dump runs, after the
        // scene's first frame.
        var file = folder.File("missing/state.json");

        Assert.Equal(2, stage.Run($"dump {file}\nframes 1"));
        Assert.StartsWith($"line 1: cannot write '{file}'", stage.Errors.ToString());
        Assert.Equal(1, Time.frameCount); // the scene's first frame, and not the script's second line
    }

    /// <summary>
    /// GetString throws on a JSON number, so the lists read through here must hold texts.
    /// </summary>
    private static List<string?> Names(JsonElement array) => array.EnumerateArray().Select(e => e.GetString()).ToList();

    private static void BuildMenu()
    {
        PlayerPrefs.SetInt("mCoin", 50);
        PlayerPrefs.SetString("ListUnlockedPlayerNear", "0");
        var canvas = ScriptStage.AddCanvas();
        var main = new GameObject("MainPanel", canvas, isUI: true);
        main.rectTransform.Stretch();
        main.AddComponent<Image>();
        ScriptStage.AddLabel(main.transform, "LevelText", "LEVEL 1");
        ScriptStage.AddButton(main.transform, "Fight_Btn", new Vector2(270, 860), "FIGHT");
        ScriptStage.AddButton(main.transform, "CreatePlayerNear_Btn", new Vector2(100, 760), "50").interactable = false;
        new GameObject("WinGamePanel", canvas, isUI: true).SetActive(false);
        new GameObject("Setting_Panel", canvas, isUI: true);
        // A world canvas is part of the 3D scene: its panel and labels are the game's own section.
        var bar = new GameObject("HealthBar", isUI: true);
        bar.AddComponent<Canvas>().worldSpace = true;
        new GameObject("BarPanel", bar.transform, isUI: true);
        // Shares its name with the menu's label; if it were counted, LevelText would no longer be
        // unique and the short key would be gone.
        ScriptStage.AddLabel(bar.transform, "LevelText", "3");
    }
}
