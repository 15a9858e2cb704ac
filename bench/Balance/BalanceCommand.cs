/*
 * Turns the command line into one BalanceOptions and hands it to BalanceRun.Run. Run declares the
 * options and parses the arguments, then goes one of two ways: an error from a parser or validator
 * leads to Fail before a game is played, otherwise the command's action builds the record and
 * starts the plays. Whole makes the integer options, which keeps the range in their help, their
 * check and their error message in step.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Kestrovar.Game.Board;

namespace Kestrovar.Bench.Balance;

/// <summary>
/// <c>bench balance</c>'s options: <c>--levels N --players P --jobs J --strategy S --videos V --skills K --seed X --report DIR</c>.
/// A bad value is one line naming the option and exit code 2.
/// </summary>
internal static class BalanceCommand
{
    /// <summary>
    /// The exit code is 2 for a refused command line. A run gives what BalanceRun.Run returns: 0
    /// when every player passed the last level, 1 when any stopped short.
    /// </summary>
    public static int Run(string[] args)
    {
        var defaults = new BalanceOptions();
        var levels = Whole("--levels", "Levels to play, from the first", "N", 1, 1000, defaults.Levels);
        var players = Whole("--players", "Players, each in a game of its own with its own seed", "P", 1, 10_000, defaults.Players);
        // Defaults to the machine's processor count, whereas a BalanceOptions built directly in
        // code plays on one thread.
        var jobs = Whole("--jobs", "Players played at once, one a thread; the results are the same for any number", "J", 1, 512,
            Environment.ProcessorCount);
        var strategy = new Option<string>("--strategy")
        {
            Description = "cheapest: the cheapest kind first; careful: the kind that pairs first, and the last free cell only for a pair; both",
            HelpName = "S",
            DefaultValueFactory = _ => "careful",
        };
        strategy.AcceptOnlyFromAmong("cheapest", "careful", "both");
        var videos = Whole("--videos", "Free-unit videos watched before each battle", "V", 0, 100, defaults.Videos);
        var skills = new Option<string>("--skills")
        {
            Description = "none; free: the free use of each skill, kept for the first lost level; video: also a video per skill on every retry",
            HelpName = "K",
            DefaultValueFactory = _ => "none",
        };
        skills.AcceptOnlyFromAmong("none", "free", "video");
        // The upper bound leaves room for the largest player count: seed int.MaxValue - 10,000
        // with 10,000 players ends at int.MaxValue - 1, so seed + p cannot overflow.
        var seed = Whole("--seed", "Seed of the first player; player p plays seed + p", "X", 0, int.MaxValue - 10_000, defaults.Seed);
        var report = new Option<string>("--report")
        {
            Description = "Folder for the report: summary.md, levels.csv and the pictures",
            HelpName = "DIR",
            DefaultValueFactory = _ => defaults.ReportFolder,
        };
        var fromLevel = Whole("--from-level", "The level every player starts at", "N", 1, 1000, 1);
        var board = new Option<string>("--board")
        {
            Description = "The board every player starts with, as the save writes it (\"column,row,kind,level\" joined by \"_\")",
            HelpName = "TEXT",
            DefaultValueFactory = _ => CreateGridPlayer.FirstRunBoard,
        };
        var coins = new Option<long>("--coins")
        {
            Description = "The coins every player starts with",
            HelpName = "C",
            DefaultValueFactory = _ => 50,
        };
        coins.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<long>() < 0)
                r.AddError("--coins must not be negative.");
        });
        var command = new RootCommand("Plays the levels as simulated players and writes a report of how hard each level is.")
        {
            levels, players, jobs, strategy, videos, skills, seed, report, fromLevel, board, coins,
        };
        command.Validators.Add(r =>
        {
            // Defaults count too, so --from-level 41 alone is refused against the default 40
            // levels. Without this check such players would fight no battle and still count as
            // having passed every level.
            if (r.GetValue(fromLevel) > r.GetValue(levels))
                r.AddError("--from-level must not be above --levels.");
        });
        // Invoke runs this after the error check. The order for "both" matters: BalanceReport
        // gives the first strategy, here Careful, the plain levels.csv. Enum.Parse relies on the
        // words --skills accepts being SkillUse member names, whatever their case.
        command.SetAction(result => BalanceRun.Run(new BalanceOptions
        {
            Levels = result.GetValue(levels),
            Players = result.GetValue(players),
            Jobs = result.GetValue(jobs),
            Strategies = result.GetValue(strategy) switch
            {
                "cheapest" => [ShopStrategy.Cheapest],
                "both" => [ShopStrategy.Careful, ShopStrategy.Cheapest],
                _ => [ShopStrategy.Careful],
            },
            Videos = result.GetValue(videos),
            Skills = Enum.Parse<SkillUse>(result.GetValue(skills)!, ignoreCase: true),
            Seed = result.GetValue(seed),
            ReportFolder = result.GetValue(report)!,
            Start = new StartingSave(result.GetValue(fromLevel), result.GetValue(board)!, result.GetValue(coins)),
        }));
        var parsed = command.Parse(args);
        return parsed.Errors.Count > 0 ? Fail(parsed) : parsed.Invoke();
    }

    private static int Fail(ParseResult parsed)
    {
        // Several bad options are reported in one go, and code 2 stays distinct from the 1 of a
        // run in which a player stopped.
        foreach (var error in parsed.Errors)
            Console.Error.WriteLine("bench balance: " + error.Message);
        Console.Error.WriteLine("bench balance --help lists the options.");
        return 2;
    }

    private static Option<int> Whole(string name, string description, string helpName, int min, int max, int fallback) => new(name)
    {
        Description = string.Create(CultureInfo.InvariantCulture, $"{description} ({min} to {max})"),
        HelpName = helpName,
        DefaultValueFactory = _ => fallback,
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            // Only digits with an optional leading sign parse, whatever the machine's culture:
            // "+5" gives 5, "1,000" and "1e3" fail, and "-3" parses but falls below the range.
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
                return value;
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} must be a whole number from {min} to {max}, not '{text}'."));
            // Only satisfies the return type; the error just added already sends Run to Fail.
            return fallback;
        },
    };
}
