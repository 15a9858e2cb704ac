/*
 * Checks that JsonLinesAnalytics appends each event to a file as one JSON object per line, and
 * that a file it cannot write does not disturb the game. A manual clock fixes the time stamps, and
 * the lines are parsed again rather than compared as text, so property order does not matter.
 */
using System.Text.Json;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services;
using Kestrovar.Platform.Services.Online;
using Kestrovar.Platform.Tests.Storage;

namespace Kestrovar.Platform.Tests.Services;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_event_is_one_json_line_with_name_time_and_parameters()
    {
        // Local time is one hour ahead of UTC and the file stores UTC, so 13:05:09 is written as
        // 12:05:09.
        var clock = new ManualClock(new DateTime(2025, 3, 2, 13, 5, 9), utcOffset: TimeSpan.FromHours(1));
        var analytics = new JsonLinesAnalytics(folder.Path, clock, new MemoryLog());

        analytics.LogEvent("Win_Level_6");
        clock.Advance(TimeSpan.FromSeconds(1.5));
        // The line break in the name must be escaped, or the file would have three lines and the
        // count below would fail. The parameter called name sits in its own nested object, so it
        // does not overwrite the event's name.
        analytics.LogEvent("odd \"name\"\nwith a break",
            AnalyticsParameter.Of("name", "not the event's"),
            AnalyticsParameter.Of("level", 6L),
            AnalyticsParameter.Of("ratio", 0.25));

        var lines = File.ReadAllLines(analytics.FilePath);
        Assert.Equal(2, lines.Length);

        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("Win_Level_6", first.RootElement.GetProperty("name").GetString());
        Assert.Equal("2025-03-02T12:05:09.000Z", first.RootElement.GetProperty("time").GetString());
        // An event without parameters leaves the property out instead of writing an empty object.
        Assert.False(first.RootElement.TryGetProperty("params", out _));

        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("odd \"name\"\nwith a break", second.RootElement.GetProperty("name").GetString());
        // The clock moved 1.5 seconds between the events, which also shows that milliseconds are
        // kept.
        Assert.Equal("2025-03-02T12:05:10.500Z", second.RootElement.GetProperty("time").GetString());
        var parameters = second.RootElement.GetProperty("params");
        Assert.Equal("not the event's", parameters.GetProperty("name").GetString());
        Assert.Equal(6, parameters.GetProperty("level").GetInt64());
        Assert.Equal(0.25, parameters.GetProperty("ratio").GetDouble());
    }

    [Fact]
    public void An_unwritable_file_costs_one_line_and_no_exception()
    {
        var log = new MemoryLog();
        var analytics = new JsonLinesAnalytics(folder.Path, new ManualClock(DateTime.UnixEpoch), log);
        // The path is known before anything is written, so a folder can take its place and make
        // the writes fail.
        Directory.CreateDirectory(analytics.FilePath);

        analytics.LogEvent("Click_Skill_Robot");
        analytics.LogEvent("Click_Skill_MayBay");

        // Both events fail, but only one is reported, so a lasting fault cannot flood the log.
        Assert.Single(log.Lines);
    }
}
