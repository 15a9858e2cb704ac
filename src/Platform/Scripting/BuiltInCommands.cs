/*
 * Maps each script command name to its parameters, its handler and, for some, a check that returns
 * an error text or null. A caller gets a command through Find, and its handler then acts through
 * the ScriptContext: on the Host, on the Engine or on the context itself. Handlers do not repeat
 * the checks, so some of them unwrap values that only a passed check makes certain. The class
 * keeps no state between commands; its table is built once, by the static initializer.
 */
using System.Globalization;

namespace Kestrovar.Platform.Scripting;

/// <summary>The commands every script has. Points are reference-canvas units (540 x 960, origin top left).</summary>
internal static class BuiltInCommands
{
    /// <summary>
    /// The handlers of these two commands use context delegates with the null warning suppressed,
    /// so a line with either name must be refused before it runs when the host supplies no such
    /// delegate.
    /// </summary>
    public const string ScreenshotName = "screenshot";
    public const string ResizeName = "resize";

    /// <summary>Window sides a script may ask for, in pixels.</summary>
    private const int LargestSide = 16384;

    /// <summary>
    /// Arguments are read by position, so reordering a parameter list means changing the indexes in
    /// its check and handler too: "stick" has SIDE at 0, X at 1 and Y at 2. An optional argument
    /// must be tested with Has before it is read; "scroll" without FRAMES uses 1.
    /// </summary>
    private static readonly Dictionary<string, ScriptCommand> Table = Build(
        new("seed", [ScriptParameter.Integer("N")], Reseed, beforeFirstFrame: true),
        new("clock", [ScriptParameter.Text("TIME")], SetClock, a => ParseTime(a.Text(0)) is null ? ClockUsage : null,
            beforeFirstFrame: true),
        new("click", [ScriptParameter.Text("NAME")], Click),
        new("press", [ScriptParameter.Number("X"), ScriptParameter.Number("Y")], (c, a) => c.Host.Press(Point(a, 0))),
        new("move", [ScriptParameter.Number("X"), ScriptParameter.Number("Y")], (c, a) => c.Host.Move(Point(a, 0))),
        new("release", [ScriptParameter.Number("X", optional: true), ScriptParameter.Number("Y", optional: true)], Release,
            a => a.Count == 1 ? "X and Y come together" : null),
        new("scroll", [ScriptParameter.Number("DY"), ScriptParameter.Count("FRAMES", optional: true)],
            (c, a) => c.Host.Scroll(a.Number(0), a.Has(1) ? a.Integer(1) : 1)),
        new("key", [ScriptParameter.Key("NAME")], (c, a) => c.Host.TapKey(a.Key(0))),
        new("key-tap", [ScriptParameter.Key("NAME"), ScriptParameter.Word("WITH", optional: true)], TapKey,
            a => !a.Has(1) || a.Text(1) == TapWithAlt ? null : $"WITH is {TapWithAlt}"),
        new("pointer", [ScriptParameter.Number("X"), ScriptParameter.Number("Y"), ScriptParameter.Word("BUTTON")], SetPointer,
            a => a.Text(2) is PointerDown or PointerUp ? null : $"BUTTON is {PointerDown} or {PointerUp}"),
        new("key-down", [ScriptParameter.Key("NAME")], (c, a) => c.Engine.Input.SetKey(a.Key(0), true)),
        new("key-up", [ScriptParameter.Key("NAME")], (c, a) => c.Engine.Input.SetKey(a.Key(0), false)),
        new("pad", [ScriptParameter.Pad("NAME")], (c, a) => c.Host.TapPad(a.Pad(0))),
        new("pad-down", [ScriptParameter.Pad("NAME")], (c, a) => c.Engine.Input.SetPadButton(a.Pad(0), true)),
        new("pad-up", [ScriptParameter.Pad("NAME")], (c, a) => c.Engine.Input.SetPadButton(a.Pad(0), false)),
        new("stick", [ScriptParameter.Word("SIDE"), ScriptParameter.Number("X"), ScriptParameter.Number("Y")], HoldStick,
            a => StickOf(a.Text(0)) is null ? $"SIDE is {StickLeft} or {StickRight}"
                : MathF.Abs(a.Number(1)) > 1f || MathF.Abs(a.Number(2)) > 1f ? "X and Y are -1 to 1" : null),
        new("drag", [ScriptParameter.Number("X1"), ScriptParameter.Number("Y1"), ScriptParameter.Number("X2"),
            ScriptParameter.Number("Y2"), ScriptParameter.Seconds("SECONDS", optional: true)], Drag),
        new("wait", [ScriptParameter.Seconds("SECONDS")], (c, a) => c.Host.RunSeconds(a.Number(0))),
        new("frames", [ScriptParameter.Count("N")], (c, a) => c.Host.RunFrames(a.Integer(0))),
        new(ScreenshotName, [ScriptParameter.Text("FILE")], Screenshot),
        new(ResizeName, [ScriptParameter.Count("W"), ScriptParameter.Count("H")], (c, a) => c.Resize!(a.Integer(0), a.Integer(1)),
            a => a.Integer(0) is >= 1 and <= LargestSide && a.Integer(1) is >= 1 and <= LargestSide ? null : $"W and H are 1 to {LargestSide} pixels"),
        new("dump", [ScriptParameter.Text("FILE")], (c, a) => WriteFile(c, a.Text(0), path => ScriptDump.Write(c, path))),
        new("expect", [ScriptParameter.Word("KEY"), ScriptParameter.Text("VALUE", optional: true)], Expect),
        new("quit", [], Quit));

    /// <summary>
    /// Null for an unknown name; case does not matter.
    /// </summary>
    public static ScriptCommand? Find(string name) => Table.GetValueOrDefault(name);

    /// <summary>
    /// Two names that differ only in case count as duplicates: ToDictionary throws, and the failed
    /// static initializer makes the whole class unusable.
    /// </summary>
    private static Dictionary<string, ScriptCommand> Build(params ScriptCommand[] commands) =>
        commands.ToDictionary(c => c.Name, StringComparer.OrdinalIgnoreCase);

    private const string ClockUsage = "TIME is a date and time such as 2026-06-01T09:30:00+02:00";

    /// <summary>
    /// Null when the text is no date and time. The invariant culture makes a script read alike on
    /// any machine, but a text without an offset takes the machine's local one; 09:30:00+02:00 is
    /// 07:30 UTC everywhere.
    /// </summary>
    private static DateTimeOffset? ParseTime(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var time) ? time : null;

    // The run logged the seed it drew at start; say which one the frames use, so a bug report names the right one.
    private static void Reseed(ScriptContext context, ScriptArguments args)
    {
        context.Engine.Reseed(args.Integer(0));
        context.Engine.Log(string.Create(CultureInfo.InvariantCulture, $"Seed {args.Integer(0)} (set by the script)"));
    }

    private static void SetClock(ScriptContext context, ScriptArguments args)
    {
        // Only a FrameClock can be set, so a missing clock service or one of another type ends up
        // here.
        if (context.Engine.Services.Find<Services.IClock>() is not Services.FrameClock clock)
        {
            context.Fail("this run's clock follows the machine's and cannot be set");
            return;
        }
        // Relies on the table's check, which runs the same ParseTime; a null here would throw.
        clock.Set(ParseTime(args.Text(0))!.Value);
    }

    /// <summary>
    /// Reads two neighbouring numbers, X at first and Y after it: "drag" takes its ends from 0 and
    /// 2, "stick" its position from 1.
    /// </summary>
    private static Vector2 Point(ScriptArguments args, int first) => new(args.Number(first), args.Number(first + 1));

    private static void Click(ScriptContext context, ScriptArguments args)
    {
        var target = context.FindObject(args.Text(0));
        context.Host.Click(context.CanvasPointOf(target));
    }

    /// <summary>
    /// These must stay constants, since the table's check uses them as patterns. The match is
    /// exact, so "Down" is refused.
    /// </summary>
    public const string PointerDown = "down";
    public const string PointerUp = "up";

    /// <summary>
    /// Input takes window pixels, so the canvas point goes through the letterbox as it is when the
    /// command runs. In a 1000 x 960 window the scale is 1 and the left margin 230, so (100, 50)
    /// becomes (330, 50). The check admits two words, so anything but "down" means up.
    /// </summary>
    private static void SetPointer(ScriptContext context, ScriptArguments args) =>
        context.Engine.Input.SetPointer(Letterbox.Current.ToScreen(Point(args, 0)), args.Text(2) == PointerDown);

    /// <summary>A tap made with Alt down, as the window's key events tell it though Alt is up again (a quick Alt+Enter).</summary>
    public const string TapWithAlt = "alt";

    private static void TapKey(ScriptContext context, ScriptArguments args)
    {
        // Presence is enough to test, as the check admits no other word than TapWithAlt.
        if (args.Has(1))
            context.Engine.Input.TapKeyWithAlt(args.Key(0));
        else
            context.Engine.Input.TapKey(args.Key(0));
    }

    public const string StickLeft = "left";
    public const string StickRight = "right";

    /// <summary>
    /// Ignores case, unlike BUTTON. The check turns null into a usage message, which is what lets
    /// HoldStick unwrap the result.
    /// </summary>
    private static PadStick? StickOf(string side) => side.ToLowerInvariant() switch
    {
        StickLeft => PadStick.Left,
        StickRight => PadStick.Right,
        _ => null,
    };

    private static void HoldStick(ScriptContext context, ScriptArguments args) =>
        context.Engine.Input.SetStick(StickOf(args.Text(0))!.Value, Point(args, 1));

    private static void Release(ScriptContext context, ScriptArguments args)
    {
        // X alone stands for both, because the check refuses a single number.
        if (args.Has(0))
            context.Host.Release(Point(args, 0));
        else
            context.Host.Release();
    }

    private static void Drag(ScriptContext context, ScriptArguments args)
    {
        // Index 4 is SECONDS; without it the host's own default duration applies.
        if (args.Has(4))
            context.Host.Drag(Point(args, 0), Point(args, 2), args.Number(4));
        else
            context.Host.Drag(Point(args, 0), Point(args, 2));
    }

    private static void Screenshot(ScriptContext context, ScriptArguments args)
    {
        // The runner refuses the line at parse time when the host gave no way to take a picture.
        var take = context.Screenshot!;
        WriteFile(context, args.Text(0), take);
    }

    /// <summary>An absent key reads as "(absent)"; an empty VALUE expects an empty text.</summary>
    private static void Expect(ScriptContext context, ScriptArguments args)
    {
        var key = args.Text(0);
        var expected = args.Has(1) ? args.Text(1) : "";
        var actual = StoredText(context.Engine, key);
        // An absent key is null and expected never is, so it fails whatever VALUE says, even
        // "(absent)", which serves the message only.
        if (actual != expected)
            context.FailExpectation($"expected {key} = {Quote(expected)}, but it is {(actual is null ? "(absent)" : Quote(actual))}");
    }

    /// <summary>
    /// Finds the key by exact case. Integers become invariant text, so a stored 1200 matches the
    /// VALUE 1200; null means no entry has the key.
    /// </summary>
    private static string? StoredText(Engine engine, string key)
    {
        foreach (var entry in engine.Prefs.Snapshot())
        {
            if (entry.Key == key)
                return entry.Value.Kind == Storage.PreferenceKind.Int
                    ? entry.Value.IntValue.ToString(CultureInfo.InvariantCulture)
                    : entry.Value.Text;
        }
        return null;
    }

    private static string Quote(string text) => $"\"{text}\"";

    private static void Quit(ScriptContext context, ScriptArguments args)
    {
        context.Engine.QuitRequested = true;
        context.RequestStop();
    }

    /// <summary>Relative names are taken from the current folder; a file that cannot be written ends the run.</summary>
    private static void WriteFile(ScriptContext context, string file, Action<string> write)
    {
        try
        {
            // The path is resolved inside the try because a malformed name throws here too. A
            // missing folder is an IOException and is reported the same way; exceptions outside
            // the filter pass through to the caller.
            write(Path.GetFullPath(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            context.Fail($"cannot write '{file}': {e.Message}");
        }
    }
}
