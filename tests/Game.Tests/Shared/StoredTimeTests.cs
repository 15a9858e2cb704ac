using System.Globalization;

namespace Kestrovar.Game.Tests.Shared;

public class StoredTimeTests
{
    private static readonly DateTime Noon = new(2025, 3, 3, 12, 0, 0);

    [Theory]
    // The stored pattern, both designators and the two ends of the 12-hour clock.
    [InlineData("2025-03-02 12:00:00 PM", "2025-03-03 12:00:00", 24.0)]
    [InlineData("2025-03-02 12:01:00 PM", "2025-03-03 12:00:00", 23.0 + 59.0 / 60.0)]
    [InlineData("2025-03-02 11:30:00 PM", "2025-03-03 12:00:00", 12.5)]
    [InlineData("2025-03-03 12:30:00 AM", "2025-03-03 01:00:00", 0.5)]
    [InlineData("2025-02-24 09:00:00 AM", "2025-03-03 09:00:00", 7 * 24.0)]
    // Now counts in whole seconds, so a claim is due at the second it was made 24 hours earlier.
    [InlineData("2025-03-02 12:00:00 PM", "2025-03-03 12:00:00.999", 24.0)]
    // Without a designator both sides are read on the 12-hour clock as written.
    [InlineData("2025-03-03 01:00:00", "2025-03-03 13:30:00", 0.5)]
    [InlineData("2025-03-02 12:00:00", "2025-03-03 00:00:00", 24.0)]
    public void Elapsed_time_reads_the_stored_text_against_the_clock(string stored, string now, double hours)
    {
        Assert.True(StoredTime.TryElapsed(stored, DateTime.Parse(now, CultureInfo.InvariantCulture), out var elapsed));
        Assert.Equal(hours, elapsed.TotalHours, 9);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2025-03-02 13:05:09 PM")]
    [InlineData("02/03/2025 01:05:09 PM")]
    public void A_text_in_neither_pattern_does_not_read(string stored) =>
        Assert.False(StoredTime.TryElapsed(stored, Noon, out _));

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("ja-JP")]
    public void Times_are_written_the_same_in_every_language(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal("2025-03-02 01:05:09 PM", StoredTime.Format(new DateTime(2025, 3, 2, 13, 5, 9)));
            Assert.Equal("2025-03-02 11:30:00 PM", StoredTime.Format(new DateTime(2025, 3, 2, 23, 30, 0)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
