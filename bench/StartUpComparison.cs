using System.Diagnostics;
using Kestrovar.Desktop.Hosting;

namespace Kestrovar.Bench;

/// <summary>
/// Start-up of a build of the game beside a bare raylib program (StartUp/bare-window.c, compiled here with the
/// system's C compiler): each run is timed from its start to the line that says its first frame is shown, with and
/// without a screenshot, in turns so all see the same load. The first round warms the disk cache and is not counted.
/// </summary>
internal static class StartUpComparison
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static int Run(string program, int runs)
    {
        program = Path.GetFullPath(program);
        var raylib = Path.Combine(Path.GetDirectoryName(program)!, "libraylib.so");
        if (!File.Exists(program) || !File.Exists(raylib))
        {
            Console.Error.WriteLine($"{program} with libraylib.so beside it is needed: a player's build for linux-x64.");
            return 2;
        }
        var work = Directory.CreateTempSubdirectory("kestrovar-startup").FullName;
        try
        {
            var bare = Compile(work);
            if (bare is null)
                return 1;
            var data = Path.Combine(work, "data");
            var sides = new (string Name, string File, string[] Args)[]
            {
                ("bare raylib", bare, [raylib]),
                ("game", program, ["--mute", "--data-dir", data, "--frames", "1"]),
                ("game, screenshot", program, ["--mute", "--data-dir", data, "--frames", "1", "--screenshot", Path.Combine(work, "shot.png")]),
            };
            var times = sides.Select(_ => new List<double>()).ToArray();
            for (var round = 0; round <= runs; round++)
            {
                foreach (var s in OrderOf(round, sides.Length))
                {
                    if (TimeToFirstFrame(sides[s].File, sides[s].Args) is not { } ms)
                    {
                        Console.Error.WriteLine($"{sides[s].Name}: no first frame was shown");
                        return 1;
                    }
                    if (round > 0)
                        times[s].Add(ms);
                }
            }
            Print(sides.Select(s => s.Name).ToArray(), times);
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// The sides in the order of round <paramref name="round"/>: every order in turn, so each side follows each other
    /// as often. A start is a little faster or slower after some programs than after others.
    /// </summary>
    private static int[] OrderOf(int round, int sides)
    {
        var left = Enumerable.Range(0, sides).ToList();
        var order = new int[sides];
        var code = round;
        for (var i = 0; i < sides; i++)
        {
            order[i] = left[code % left.Count];
            left.RemoveAt(code % left.Count);
            code /= left.Count + 1;
        }
        return order;
    }

    private static string? Compile(string work)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "StartUp", "bare-window.c");
        var output = Path.Combine(work, "bare-window");
        var cc = Process.Start(new ProcessStartInfo("cc", ["-O2", "-o", output, source, "-ldl"]) { RedirectStandardError = true });
        if (cc is null || !cc.WaitForExit(Patience) || cc.ExitCode != 0)
        {
            Console.Error.WriteLine($"cannot compile the bare raylib program with cc: {cc?.StandardError.ReadToEnd()}");
            return null;
        }
        return output;
    }

    private static double? TimeToFirstFrame(string file, string[] args)
    {
        var start = Stopwatch.GetTimestamp();
        using var process = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true });
        if (process is null)
            return null;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double? shown = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (shown is null && line.StartsWith(FirstFrame.Marker, StringComparison.Ordinal))
                shown = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        if (!process.WaitForExit(Patience))
            process.Kill();
        return shown;
    }

    private static void Print(string[] names, List<double>[] times)
    {
        Console.WriteLine($"{"side",-18} {"runs",5} {"median ms",10} {"min ms",8} {"max ms",8} {"/ bare",7}");
        var bare = Median(times[0]);
        for (var s = 0; s < names.Length; s++)
        {
            var median = Median(times[s]);
            Console.WriteLine($"{names[s],-18} {times[s].Count,5} {median,10:F0} {times[s].Min(),8:F0} {times[s].Max(),8:F0} {median / bare,7:F2}");
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
