using System.Globalization;
using Kestrovar.Desktop.Options;
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// The options of a run that change what the game does, so a replay needs them too. A recording states them in its
/// <c>options</c> line, and a replay run with others is refused before it plays a frame.
/// </summary>
public readonly record struct ReplayOptions(bool Offline, bool NoAdsFill, float AdSeconds)
{
    public const string CommandName = "options";

    private const string OptionsUsage = "OPTIONS are --offline, --no-ads-fill and --ad-seconds S (S above 0 seconds)";

    public static ReplayOptions Of(DesktopOptions options) => new(options.Offline, options.NoAdsFill, options.AdSeconds);

    /// <summary>The options an <c>options</c> line names, written as on the command line; null when it names others.</summary>
    public static ReplayOptions? Parse(string text)
    {
        var read = new ReplayOptions(false, false, DesktopCommandLine.DefaultAdSeconds);
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < words.Length; i++)
        {
            switch (words[i])
            {
                case "--offline":
                    read = read with { Offline = true };
                    break;
                case "--no-ads-fill":
                    read = read with { NoAdsFill = true };
                    break;
                case "--ad-seconds" when i + 1 < words.Length && Seconds(words[i + 1]) is { } seconds:
                    read = read with { AdSeconds = seconds };
                    i++;
                    break;
                default:
                    return null;
            }
        }
        return read;
    }

    private static float? Seconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) && seconds > 0f
            ? seconds
            : null;

    /// <summary>Adds the <c>options [OPTIONS]</c> command, checked against <paramref name="run"/> before the script plays.</summary>
    public static void AddCommand(ScriptExtensions script, DesktopOptions run)
    {
        var runOptions = Of(run);
        script.AddCommand(CommandName, [ScriptParameter.Text("OPTIONS", optional: true)], (_, _) => { },
            a => Parse(a.Has(0) ? a.Text(0) : "") is { } recorded ? recorded.Mismatch(runOptions) : OptionsUsage,
            beforeFirstFrame: true);
    }

    /// <summary>What a run with <paramref name="run"/> must add and drop to play these options' recording, or null when nothing.</summary>
    public string? Mismatch(ReplayOptions run)
    {
        if (this == run)
            return null;
        var wanted = Written();
        var given = run.Written();
        var add = string.Join(' ', wanted.Except(given));
        var drop = string.Join(' ', given.Except(wanted));
        var change = add.Length == 0 ? $"drop {drop}" : drop.Length == 0 ? $"add {add}" : $"add {add} and drop {drop}";
        return $"this recording plays back with other options: {change}";
    }

    public override string ToString() => string.Join(' ', Written());

    private List<string> Written()
    {
        var written = new List<string>();
        if (Offline)
            written.Add("--offline");
        if (NoAdsFill)
            written.Add("--no-ads-fill");
        if (AdSeconds != DesktopCommandLine.DefaultAdSeconds)
            written.Add(string.Create(CultureInfo.InvariantCulture, $"--ad-seconds {AdSeconds}"));
        return written;
    }
}
