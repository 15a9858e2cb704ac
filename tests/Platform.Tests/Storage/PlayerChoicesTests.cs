/*
 * Checks that PlayerChoices brings the player's settings back in the next run, and that a damaged
 * file costs only the settings it damages. A test either uses the setters and loads a second time,
 * or writes raw JSON and loads that. Nothing is closed or flushed between a setter and the next
 * Load, so a setter must have written the file by the time it returns. Values that do not fit fall
 * back to their defaults, with a line in the log.
 */
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Tests.Storage;

public sealed class PlayerChoicesTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [Fact]
    public void Choices_are_kept_in_their_own_file_for_the_next_run()
    {
        var choices = PlayerChoices.Load(folder.Path, NullLog.Instance);
        Assert.False(choices.Fullscreen);
        Assert.Equal(1, choices.BattleSpeed);
        choices.SetFullscreen(true);
        choices.SetBattleSpeed(2);

        var next = PlayerChoices.Load(folder.Path, NullLog.Instance);
        Assert.True(next.Fullscreen);
        Assert.Equal(2, next.BattleSpeed);
        // The only file in the folder, so no temporary is left behind by the saves.
        Assert.Equal([PlayerChoices.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// From no JSON at all, through a root that is not an object, to fields of the wrong type or
    /// outside the offered values, such as a speed of 7 or 2.5.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"fullscreen\": \"yes\", \"battleSpeed\": 7}")]
    [InlineData("{\"fullscreen\": 1, \"battleSpeed\": \"2\"}")]
    [InlineData("{\"battleSpeed\": 2.5}")]
    public void A_file_that_is_not_sound_gives_the_defaults(string content)
    {
        File.WriteAllText(folder.File(PlayerChoices.FileName), content);
        var choices = PlayerChoices.Load(folder.Path, NullLog.Instance);
        Assert.False(choices.Fullscreen);
        Assert.Equal(1, choices.BattleSpeed);
    }

    [Fact]
    public void Every_choice_and_the_keys_come_back_in_the_next_run()
    {
        var choices = PlayerChoices.Load(folder.Path, NullLog.Instance);
        choices.SetMasterVolume(50);
        choices.SetEffectsVolume(25);
        // 125 here and the frame cap of 30 differ from the defaults, 100 and 60, so getting them
        // back proves they were stored.
        choices.SetTextSize(125);
        choices.SetSides(SidesLook.Shape);
        choices.SetFrameCap(30);
        choices.SetVsync(false);
        choices.SetPauseInBackground(false);
        Assert.True(choices.BindKey(InputAction.Fight, KeyCode.F));

        var next = PlayerChoices.Load(folder.Path, NullLog.Instance);
        Assert.Equal((50, 25, 125, SidesLook.Shape, 30, false, false),
            (next.MasterVolume, next.EffectsVolume, next.TextSize, next.Sides, next.FrameCap, next.Vsync, next.PauseInBackground));
        Assert.Equal([KeyCode.F], next.Keys.Keys(InputAction.Fight));
        // Robot was never rebound, so it still has its default key beside the stored one for
        // Fight.
        Assert.Equal([KeyCode.Q], next.Keys.Keys(InputAction.Robot));
    }

    [Theory]
    [InlineData("masterVolume", "101")]
    [InlineData("masterVolume", "-1")]
    [InlineData("effectsVolume", "\"50\"")]
    [InlineData("effectsVolume", "50.5")]
    [InlineData("textSize", "110")]
    [InlineData("sides", "\"square\"")]
    [InlineData("sides", "1")]
    [InlineData("frameCap", "144")]
    [InlineData("vsync", "\"no\"")]
    [InlineData("pauseInBackground", "0")]
    [InlineData("fullscreen", "null")]
    [InlineData("battleSpeed", "3")]
    [InlineData("keys", "[\"Space\"]")]
    public void A_value_that_does_not_fit_its_key_is_logged_once_and_the_rest_still_counts(string key, string value)
    {
        // A good neighbour that must survive; it changes for textSize so that the object never
        // holds the same key twice.
        var other = key == "textSize" ? "\"frameCap\": 120" : "\"textSize\": 150";
        File.WriteAllText(folder.File(PlayerChoices.FileName), $"{{ \"{key}\": {value}, {other} }}");
        var log = new MemoryLog();

        var choices = PlayerChoices.Load(folder.Path, log);

        Assert.Single(log.Lines, l => l.Contains(key));
        // Together with the line above: one line in all, and it names the bad key.
        Assert.Single(log.Lines);
        // Taken from a fresh set of defaults and not repeated here; text size and frame cap are
        // compared below, since one of them is changed by the neighbour.
        var defaults = PlayerChoices.InMemory();
        Assert.Equal((defaults.MasterVolume, defaults.EffectsVolume, defaults.Sides, defaults.Vsync, defaults.PauseInBackground),
            (choices.MasterVolume, choices.EffectsVolume, choices.Sides, choices.Vsync, choices.PauseInBackground));
        // A bad textSize of 110 gives 100 while the cap of 120 stands; in the other cases the text
        // size of 150 stands and the cap is 60, also when 144 was refused.
        Assert.Equal(key == "textSize" ? (100, 120) : (150, 60), (choices.TextSize, choices.FrameCap));
    }

    [Fact]
    public void A_bad_key_binding_is_logged_alone_and_the_good_ones_bind()
    {
        File.WriteAllText(folder.File(PlayerChoices.FileName),
            "{ \"keys\": { \"Fight\": \"F\", \"Dance\": \"D\", \"Pause\": \"Escape\", \"Robot\": 7, \"BuyNear\": \"9\", \"Plane\": \"F\" } }");
        var log = new MemoryLog();

        var choices = PlayerChoices.Load(folder.Path, log);

        // The four are Dance, which is no action, Escape, which cannot be bound, 7, which is not a
        // text, and Plane, whose F already went to Fight.
        Assert.Equal(4, log.Lines.Count);
        Assert.Contains(log.Lines, line => line.Contains("keys.Plane", StringComparison.Ordinal));
        Assert.Equal([KeyCode.F], choices.Keys.Keys(InputAction.Fight));
        // A key taken twice in the file is refused and Plane keeps W; the two are not swapped, as
        // Bind does.
        Assert.Equal([KeyCode.W], choices.Keys.Keys(InputAction.Plane));
        Assert.Equal([KeyCode.Alpha9], choices.Keys.Keys(InputAction.BuyNear));
        Assert.Equal([KeyCode.P], choices.Keys.Keys(InputAction.Pause));
        Assert.Equal([KeyCode.Q], choices.Keys.Keys(InputAction.Robot));
    }

    public void Dispose() => folder.Dispose();
}
