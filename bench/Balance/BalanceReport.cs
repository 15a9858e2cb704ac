/*
 * Turns the finished plays into files and a short terminal text. Write loops over the strategies:
 * Summary computes the headline lines once, and they go both to the terminal and, through Section,
 * into the markdown, while Csv writes the per-level rows. The two pictures come after the loop
 * because each holds the lines of all strategies. Rows exist for every level from 1 to the last,
 * played or not, so code that divides by Players or draws a value must first deal with levels
 * nobody reached.
 */
using System.Globalization;
using System.Text;

namespace Kestrovar.Bench.Balance;

/// <summary>
/// The report of a run, in its folder: <c>summary.md</c> for a designer (a table per strategy, the pictures, every
/// dead end with its board), <c>levels.csv</c> for other tools (the first strategy; any other in
/// <c>levels-NAME.csv</c>), and <c>tries.svg</c> and <c>coins.svg</c>. Returns the few lines the terminal shows.
/// </summary>
internal static class BalanceReport
{
    /// <summary>
    /// Must keep the column order in which Csv writes its values.
    /// </summary>
    public const string CsvHeader = "level,kind,players,first_try_wins,median_tries,worst_tries,dead_ends";

    /// <summary>
    /// Picked by a strategy's position in the results, wrapping round after the last, so a strategy
    /// has the same colour in both pictures.
    /// </summary>
    private static readonly string[] Colors = ["#1f6fd1", "#d1661f"];

    public static string Write(BalanceOptions options, IReadOnlyList<StrategyResult> results, double seconds)
    {
        // Made absolute so that the closing terminal line shows where the report really is, even
        // for a relative folder. Files of the same name are overwritten; others in the folder
        // stay.
        var folder = Path.GetFullPath(options.ReportFolder);
        Directory.CreateDirectory(folder);
        var terminal = new StringBuilder();
        var markdown = new StringBuilder("# Balance report\n\n");
        markdown.Append(Inv($"{options.Players} players a strategy, levels 1 to {options.Levels}, {options.Videos} free-unit video(s) a battle, skills {BalanceOptions.Name(options.Skills)}, seeds {options.Seed} to {options.Seed + options.Players - 1}; played on {options.Jobs} thread(s) in {seconds:F0} s.\n\n"));
        markdown.Append("![Tries per level](tries.svg)\n\n![Coins before each level](coins.svg)\n\n");
        for (var i = 0; i < results.Count; i++)
        {
            var result = results[i];
            var lines = Summary(options, result);
            terminal.Append(options.Describe(result.Strategy)).Append('\n');
            foreach (var line in lines)
                terminal.Append("  ").Append(line).Append('\n');
            Section(markdown, options, result, lines);
            // With strategies careful and cheapest, in that order, this gives levels.csv and
            // levels-cheapest.csv.
            var csv = i == 0 ? "levels.csv" : $"levels-{BalanceOptions.Name(result.Strategy)}.csv";
            File.WriteAllText(Path.Combine(folder, csv), Csv(result.Stats));
        }
        File.WriteAllText(Path.Combine(folder, "summary.md"), markdown.ToString());
        // Every strategy has one row per level in the same order, so the entries of this list line
        // up with the points of each series.
        var kinds = results[0].Stats.Rows.Select(r => r.Kind).ToList();
        File.WriteAllText(Path.Combine(folder, "tries.svg"), SvgChart.Lines("Tries per level", "tries", kinds, TrySeries(results), log: false));
        File.WriteAllText(Path.Combine(folder, "coins.svg"), SvgChart.Lines("Coins before the level (median)", "coins", kinds,
            results.Select((r, i) => new ChartSeries(BalanceOptions.Name(r.Strategy), Colors[i % Colors.Length], false,
                r.Stats.Rows.Select(row => Reached(row, row.CoinsBefore)).ToList())).ToList(), log: true));
        // The text ends in a line break because BalanceRun prints it with Console.Write.
        terminal.Append(Inv($"{seconds:F1} s on {options.Jobs} thread(s); report: {Path.Combine(folder, "summary.md")}\n"));
        return terminal.ToString();
    }

    /// <summary>The headline of one strategy: how far its players came, its hardest levels, its dead ends.</summary>
    private static List<string> Summary(BalanceOptions options, StrategyResult result)
    {
        // Levels nobody reached are dropped: their zeros are not results, and HardestOfEachTen
        // divides by Players.
        var rows = result.Stats.Rows.Where(r => r.Players > 0).ToList();
        var players = result.Players;
        // A null Stop means the player got past the last level.
        var through = players.Count(p => p.Stop is null);
        var lines = new List<string>
        {
            Inv($"{through} of {players.Count} players passed every level, in {players.Sum(p => p.Battles.Count)} battles"),
            Inv($"won at the first try by every player: {rows.Count(r => r.FirstTryWins == r.Players)} of {rows.Count} levels played; median tries above 1: {List(rows.Where(r => r.MedianTries > 1))}"),
        };
        // Compares worst tries first and the median only on a tie: 7 tries with median 3 beats 7
        // with median 2. A full tie keeps the earlier level. With no level played the result is
        // null, and the line is left out.
        var worst = rows.MaxBy(r => (r.WorstTries, r.MedianTries));
        if (worst is not null)
            lines.Add(Inv($"most tries: {worst.WorstTries} at level {worst.Level}{KindNote(worst.Kind)} (median {worst.MedianTries:G})"));
        // Grouping by (level - 1) / 10 puts level 10 in the first ten and level 11 in the second.
        // If levels 7 and 9 tie on median and worst tries, first-try wins of 12 and 10 out of 16
        // make 9 the harder one; a further tie goes to the longer median battle.
        lines.Add("hardest of each ten (by tries, then first-try losses, then battle seconds): " + string.Join(", ", HardestOfEachTen(rows)));
        // The property patterns skip a null Stop, so each stopped player lands in exactly one of
        // these two lists.
        var deadEnds = players.Where(p => p.Stop is { DeadEnd: true }).ToList();
        var walls = players.Where(p => p.Stop is { DeadEnd: false }).ToList();
        lines.Add(deadEnds.Count == 0 ? "dead ends: none" : $"dead ends: {deadEnds.Count}, at levels {Levels(deadEnds)}");
        if (walls.Count > 0)
            lines.Add(Inv($"stopped after {BalancePlayer.MaxTries} tries: {walls.Count}, at levels {Levels(walls)}"));
        return lines;
    }

    /// <summary>Per ten levels played (1-10, 11-20, ...), the hardest one and its kind: a boss should stand out there.</summary>
    private static IEnumerable<string> HardestOfEachTen(IEnumerable<LevelRow> rows) =>
        rows.GroupBy(r => (r.Level - 1) / 10)
            .Select(ten => ten.OrderByDescending(r => r.MedianTries).ThenByDescending(r => r.WorstTries)
                .ThenBy(r => (double)r.FirstTryWins / r.Players).ThenByDescending(r => r.MedianSeconds).First())
            .Select(r => Inv($"{r.Level}{KindNote(r.Kind)}"));

    /// <summary>
    /// Takes the summary lines ready-made, so the markdown and the terminal cannot disagree.
    /// </summary>
    private static void Section(StringBuilder md, BalanceOptions options, StrategyResult result, List<string> summary)
    {
        md.Append("## ").Append(options.Describe(result.Strategy)).Append("\n\n");
        foreach (var line in summary)
            md.Append("- ").Append(line).Append('\n');
        md.Append("\n| level | kind | players | first-try wins | median tries | worst tries | median battle s | coins before | coins after | dead ends |\n");
        md.Append("| ---: | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |\n");
        foreach (var r in result.Stats.Rows)
        {
            // The dash avoids dividing by zero, and 100.0 keeps the division fractional: 11 wins
            // of 16 players is 68.75, shown as 69%.
            var rate = r.Players == 0 ? "-" : Inv($"{100.0 * r.FirstTryWins / r.Players:F0}%");
            // The cells must follow the header's column order. A coin median can end in .5, the
            // mean of two middle values, and Coins cuts the fraction off.
            md.Append(Inv($"| {r.Level} | {r.Kind} | {r.Players} | {rate} | {r.MedianTries:G} | {r.WorstTries} | {r.MedianSeconds:F1} | {Coins(r.CoinsBefore)} | {Coins(r.CoinsAfter)} | {r.DeadEnds} |\n"));
        }
        md.Append('\n');
        foreach (var player in result.Players.Where(p => p.Stop is not null))
        {
            var stop = player.Stop!;
            // The board was drawn after the shopping and before the fight. Each of its rows ends
            // in a line break, which puts the closing fence on a line of its own.
            md.Append(Inv($"**Seed {player.Seed} stopped at level {stop.Level}**: "))
                .Append(stop.DeadEnd
                    ? "a dead end: no free cell, no equal pair, the level lost, nothing left to buy or watch that would change the board."
                    : Inv($"still lost after {BalancePlayer.MaxTries} tries."))
                .Append(" The board as it fought (front row first):\n\n```\n").Append(stop.Board).Append("```\n\n");
        }
    }

    /// <summary>
    /// Invariant formatting matters here: a median of 1.5 written with a decimal comma would add a
    /// column. A level nobody reached still gets its line, such as "7,,0,0,0,0,0".
    /// </summary>
    public static string Csv(LevelStats stats)
    {
        var csv = new StringBuilder(CsvHeader).Append('\n');
        foreach (var r in stats.Rows)
            csv.Append(Inv($"{r.Level},{r.Kind},{r.Players},{r.FirstTryWins},{r.MedianTries:G},{r.WorstTries},{r.DeadEnds}\n"));
        return csv.ToString();
    }

    /// <summary>
    /// Each strategy adds two series in one colour, median then worst; the flag, true only for
    /// worst, tells them apart.
    /// </summary>
    private static List<ChartSeries> TrySeries(IReadOnlyList<StrategyResult> results)
    {
        var series = new List<ChartSeries>();
        for (var i = 0; i < results.Count; i++)
        {
            var name = BalanceOptions.Name(results[i].Strategy);
            var rows = results[i].Stats.Rows;
            series.Add(new ChartSeries(name + ", median", Colors[i % Colors.Length], false, rows.Select(r => Reached(r, r.MedianTries)).ToList()));
            series.Add(new ChartSeries(name + ", worst", Colors[i % Colors.Length], true, rows.Select(r => Reached(r, r.WorstTries)).ToList()));
        }
        return series;
    }

    /// <summary>A level's value for a picture, or none where no player reached the level.</summary>
    private static double Reached(LevelRow row, double value) => row.Players > 0 ? value : double.NaN;

    /// <summary>
    /// Gives "none" for an empty sequence, so the summary line never ends in a bare colon.
    /// </summary>
    private static string List(IEnumerable<LevelRow> rows) => string.Join(", ", rows.Select(r => r.Level)) is { Length: > 0 } text ? text : "none";

    /// <summary>
    /// Needs players that have stopped, as it reads Stop unchecked. Stops at levels 30, 12 and 12
    /// give "12 (2), 30".
    /// </summary>
    private static string Levels(IEnumerable<PlayerRun> players) =>
        string.Join(", ", players.GroupBy(p => p.Stop!.Level).OrderBy(g => g.Key).Select(g => g.Count() == 1 ? Inv($"{g.Key}") : Inv($"{g.Key} ({g.Count()})")));

    private static string KindNote(string kind) => kind.Length == 0 ? "" : $" ({kind})";

    /// <summary>Coins as the game shows them: 1.23K, 4.5M.</summary>
    private static string Coins(double coins) => Game.Shared.CoinFormat.Format((long)coins);

    /// <summary>
    /// The FormattableString parameter delays the formatting until the culture is given; a plain
    /// string parameter would receive text already formatted in the machine's culture.
    /// </summary>
    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
