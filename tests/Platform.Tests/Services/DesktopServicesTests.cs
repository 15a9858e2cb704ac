/*
 * Covers the small desktop services: the system clock with its offset, the manual clock, forced
 * offline mode, and the log that writes to console and file. The tests do not depend on each
 * other, and only the log test touches the disk, in a temporary folder of its own.
 */
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services;
using Kestrovar.Platform.Tests.Storage;

namespace Kestrovar.Platform.Tests.Services;

public sealed class DesktopServicesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(24)]
    [InlineData(-3.5)]
    public void The_system_clock_is_shifted_by_the_offset(double hours)
    {
        var clock = new SystemClock(hours);

        // The two times are read one after the other, so the difference is never exact; the checks
        // below allow five seconds either way. The offsets include a negative fraction of hours.
        var shift = clock.Now - DateTime.Now;
        var utcShift = clock.UtcNow - DateTime.UtcNow;

        Assert.InRange((shift - TimeSpan.FromHours(hours)).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(5));
        Assert.InRange((utcShift - TimeSpan.FromHours(hours)).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(5));
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }

    [Fact]
    public void The_manual_clock_moves_only_when_told()
    {
        // Advancing 23:30 by an hour crosses midnight in local time only: local time becomes 00:30
        // on the 3rd, while UTC, seven hours behind, is 17:30 on the 2nd.
        var clock = new ManualClock(new DateTime(2025, 3, 2, 23, 30, 0), utcOffset: TimeSpan.FromHours(7));

        clock.Advance(TimeSpan.FromHours(1));

        Assert.Equal(new DateTime(2025, 3, 3, 0, 30, 0), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        Assert.Equal(new DateTime(2025, 3, 2, 17, 30, 0), clock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }

    [Fact]
    public void Offline_means_not_reachable()
    {
        // Forcing offline makes the result independent of the network of the machine that runs the
        // test.
        Assert.Equal(NetworkReachability.NotReachable, new SystemNetworkReachability(forceOffline: true).Reachability);
    }

    [Fact]
    public void The_console_file_log_writes_both_places_and_survives_an_unopenable_file()
    {
        using var folder = new TemporaryFolder();
        var console = new StringWriter();
        // The log is disposed at the end of this block, so its file is closed and complete before
        // it is read back.
        using (var log = new ConsoleFileLog(folder.Path, "game.log", console))
        {
            log.Log("Rewarded ad loaded");
            log.LogError("Could not resolve all dependencies: UnavailableMissing");
        }

        string[] expected = ["Rewarded ad loaded", "Error: Could not resolve all dependencies: UnavailableMissing"];
        Assert.Equal(expected, File.ReadAllLines(folder.File("game.log")));
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));

        // A folder under the log's own name makes opening the file fail on any system. The log
        // must then keep writing to the console.
        Directory.CreateDirectory(folder.File("taken.log"));
        var consoleOnly = new StringWriter();
        using var fallback = new ConsoleFileLog(folder.Path, "taken.log", consoleOnly);
        fallback.Log("still here");
        // Only the end is compared, which leaves room for a notice about the failed file before
        // it.
        Assert.EndsWith("still here" + Environment.NewLine, consoleOnly.ToString());
    }
}
