/*
 * Drives DesktopCommandLine with argument lists as a player would type them and checks which
 * options reach the run callback, or that it is not reached. Parse and RefusedWith build the
 * command line with a callback that notes the call, then invoke it with its output caught in
 * writers. Parse demands exit code 0 and hands back the options seen; RefusedWith demands exit
 * code 1 and hands back the error text. OptionsToRun is checked against the same path, since it
 * must give the options without running anything.
 */
using Kestrovar.Desktop.Options;

namespace Kestrovar.Desktop.Tests.Options;

public class OptionsTests
{
    [Fact]
    public void Every_option_reaches_the_run()
    {
        // The value -3.5 starts with a dash and must still be read as the value of --clock-offset,
        // not as another option.
        var options = Parse("--data-dir", "/tmp/k", "--seed", "42", "--offline", "--no-ads-fill", "--ad-seconds", "2.5",
            "--mute", "--size", "720x1280", "--screenshot", "shots/a.png", "--frames", "90", "--script", "play.txt",
            "--clock-offset", "-3.5", "--audio-capture", "battle.wav");

        Assert.NotNull(options);
        Assert.Equal("/tmp/k", options.DataDirectory);
        Assert.Equal(42, options.Seed);
        Assert.True(options.Offline);
        Assert.True(options.NoAdsFill);
        Assert.Equal(2.5f, options.AdSeconds);
        Assert.True(options.Mute);
        Assert.Equal(new WindowSize(720, 1280), options.Size);
        Assert.True(options.SizeGiven);
        Assert.Equal("shots/a.png", options.ScreenshotFile);
        Assert.Equal(90, options.Frames);
        Assert.Equal("play.txt", options.ScriptFile);
        Assert.Equal(-3.5, options.ClockOffsetHours);
        Assert.Equal("battle.wav", options.AudioCaptureFile);
        Assert.False(options.Headless);
    }

    [Fact]
    public void Defaults_play_in_a_portrait_window_until_quit()
    {
        var options = Parse();

        Assert.NotNull(options);
        Assert.Equal(WindowSize.Portrait, options.Size);
        Assert.False(options.SizeGiven);
        Assert.True(options.PlayerAtTheWindow);
        // The expected folder is that of the machine running the test, so it needs a home: without
        // one the default parse is refused and Parse fails on the exit code.
        Assert.Equal(DataFolderPlaces.OfThisMachine.Shown, options.DataDirectory);
        // The default carries a closing separator, unlike the plain Folder values that
        // DataFolderPlaces.For gives.
        Assert.EndsWith("Kestrovar" + Path.DirectorySeparatorChar, options.DataDirectory);
        Assert.True(Path.IsPathFullyQualified(options.DataDirectory));
        Assert.Equal(DataFolderPlaces.OfThisMachine.OldFolder, options.OldDataDirectory);
        Assert.Equal(5f, options.AdSeconds);
        Assert.Null(options.Seed);
        Assert.Null(options.Frames);
        Assert.Equal(0.0, options.ClockOffsetHours);
    }

    [Fact]
    public void A_screenshot_without_a_frame_count_renders_sixty_frames()
    {
        // Frames is null by default, so the 60 can come from --screenshot alone.
        Assert.Equal(60, Parse("--screenshot", "a.png")?.Frames);
    }

    /// <summary>
    /// Some rows are well-formed numbers that are out of range: 99999999999 is more than an int
    /// holds (2147483647), 1e39 is more than a float holds (about 3.4e38), and 1e308 is a finite
    /// double far beyond the ten years allowed for a clock offset. The rows with three or four
    /// arguments pair options that are good alone but not together.
    /// </summary>
    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "-540x960")]
    [InlineData("--size", "540x960x2")]
    [InlineData("--frames", "0")]
    [InlineData("--ad-seconds", "0")]
    [InlineData("--ad-seconds", "-1")]
    [InlineData("--seed", "many")]
    [InlineData("--clock-offset", "soon")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--record", "r.txt", "--headless")]
    [InlineData("--record", "r.txt", "--script", "s.txt")]
    [InlineData("--record", "r.txt", "--frames", "5")]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "1.5")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--ad-seconds", "abc")]
    [InlineData("--ad-seconds", "")]
    [InlineData("--ad-seconds", "1e39")]
    [InlineData("--clock-offset", "nan")]
    [InlineData("--clock-offset", "infinity")]
    [InlineData("--clock-offset", "1e308")]
    [InlineData("--clock-offset", "1e8")]
    [InlineData("--data-dir", "")]
    public void Bad_options_are_refused_before_anything_runs(params string[] args)
    {
        var errors = RefusedWith(args);

        // One line that names the option, not a stack trace.
        if (args[0].StartsWith("--no-such", StringComparison.Ordinal) || args.Length > 2)
            return;
        // What gets here is one option with its bad value, so args[0] is the name the player must
        // see. The unknown option and the clashing pairs need only be refused with some message.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(args[0], line);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_lies_under_one_is_refused()
    {
        // GetTempFileName also creates the file, so the first path is an existing file and the
        // second asks for a folder beneath it, which can't be created.
        var file = Path.GetTempFileName();
        try
        {
            Assert.Contains("--data-dir", RefusedWith("--data-dir", file));
            Assert.Contains("--data-dir", RefusedWith("--data-dir", Path.Combine(file, "save")));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("nowhere/save")]
    [InlineData("loop")]
    public void A_data_folder_that_is_a_link_to_no_folder_is_refused_as_a_link(string target)
    {
        var root = Directory.CreateTempSubdirectory("kestrovar-link-").FullName;
        try
        {
            // The link itself is root/loop. The target "nowhere/save" therefore leaves it
            // dangling, and the target "loop" makes it point at itself.
            var link = Path.Combine(root, "loop");
            File.CreateSymbolicLink(link, Path.Combine(root, target));

            Assert.Contains("is a link to no folder", RefusedWith("--data-dir", link));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_given_data_folder_looks_for_no_old_save()
    {
        Assert.Null(Parse("--data-dir", "/tmp/k")?.OldDataDirectory);
    }

    [Fact]
    public void Without_a_home_the_game_says_so_in_one_line_and_writes_nowhere()
    {
        // Two nulls describe a machine that offers neither a data folder nor an old one.
        var errors = RefusedWith(new DataFolderPlaces(null, null));

        Assert.Contains("home", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The same places are accepted once a folder is given, so a missing home matters only when
        // the default is needed.
        Assert.NotNull(Parse(new DataFolderPlaces(null, null), "--data-dir", "/tmp/k"));
    }

    /// <summary>
    /// U+FFFD is what decoding leaves in place of bytes that are not valid UTF-8, and a lone
    /// surrogate such as U+D800 has no UTF-8 form. Either way the text can't name the folder the
    /// player meant.
    /// </summary>
    [Theory]
    [InlineData("bad\uFFFD\uFFFD")]
    [InlineData("/tmp/bad\uD800")]
    [InlineData("/tmp/bad\uDC00x")]
    public void A_data_folder_that_is_not_readable_text_is_refused(string path)
    {
        Assert.Contains("UTF-8", RefusedWith("--data-dir", path));
    }

    /// <summary>
    /// The limit is 10 * 365 * 24 = 87600 hours and is itself allowed, in both directions.
    /// </summary>
    [Theory]
    [InlineData("--clock-offset", "87600", 87600.0)]
    [InlineData("--clock-offset", "-87600", -87600.0)]
    [InlineData("--clock-offset", "1e-3", 0.001)]
    public void Clock_offsets_up_to_ten_years_are_taken(string option, string value, double hours)
    {
        Assert.Equal(hours, Parse(option, value)?.ClockOffsetHours);
    }

    private static string RefusedWith(params string[] args) => RefusedWith(null, args);

    /// <summary>
    /// Null places leave the command line to use this machine's own folders. The error text is
    /// returned so that callers can check its wording.
    /// </summary>
    private static string RefusedWith(DataFolderPlaces? places, params string[] args)
    {
        var ran = false;
        var errors = new StringWriter();
        var code = DesktopCommandLine.Build(_ =>
        {
            ran = true;
            return 0;
        }, places).Parse(args).Invoke(new System.CommandLine.InvocationConfiguration { Output = new StringWriter(), Error = errors });

        // The exit code alone would not show that the refusal came first: a callback that had run
        // would already have started the game.
        Assert.False(ran);
        Assert.Equal(1, code);
        Assert.NotEmpty(errors.ToString());
        return errors.ToString();
    }

    [Theory]
    [InlineData]
    [InlineData("--data-dir", "/tmp/k", "--seed", "3", "--size", "720x1280", "--screenshot", "a.png")]
    [InlineData("--headless", "--frames", "5", "--offline")]
    [InlineData("--record", "played.txt", "--seed", "-5")]
    public void The_options_known_before_the_run_are_the_ones_it_gets(params string[] args)
    {
        // This callback is never invoked; OptionsToRun works from the parse result alone. The
        // expected options come from a separate parse and run, so the comparison relies on
        // DesktopOptions comparing by value.
        var parsed = DesktopCommandLine.Build(_ => 0).Parse(args);

        Assert.Equal(Parse(args), DesktopCommandLine.OptionsToRun(parsed));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    [InlineData("--frames", "0")]
    [InlineData("--no-such-option")]
    public void Nothing_is_known_before_a_parse_that_will_not_run_the_game(params string[] args)
    {
        // --help and --version are valid input, yet they print and end without running the game,
        // so they must give null just as the errors do.
        Assert.Null(DesktopCommandLine.OptionsToRun(DesktopCommandLine.Build(_ => 0).Parse(args)));
    }

    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1080X1920", 1080, 1920)]
    [InlineData(" 800x600 ", 800, 600)]
    public void Window_sizes_read_as_width_by_height(string text, int width, int height)
    {
        // The rows also allow a capital X and spaces around the text.
        Assert.True(WindowSize.TryParse(text, out var size));
        Assert.Equal(new WindowSize(width, height), size);
    }

    private static DesktopOptions? Parse(params string[] args) => Parse(null, args);

    /// <summary>
    /// Returns null if the command ends with code 0 without reaching the callback, so callers that
    /// need options check for null first.
    /// </summary>
    private static DesktopOptions? Parse(DataFolderPlaces? places, params string[] args)
    {
        DesktopOptions? seen = null;
        var code = DesktopCommandLine.Build(o =>
        {
            seen = o;
            return 0;
        }, places).Parse(args).Invoke(new System.CommandLine.InvocationConfiguration { Output = new StringWriter(), Error = new StringWriter() });
        Assert.Equal(0, code);
        return seen;
    }
}
