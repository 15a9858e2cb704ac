/*
 * Checks how AdSettings gathers an SDK key and an ad unit id from a JSON file and from environment
 * variables, and that its messages never leak either value. Each test fills the temporary folder
 * or the environment dictionary first and then calls Load, which reads both along with the log. A
 * rejected value comes back as an empty string, and the log tells which one and why.
 */
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services.Ads;
using Kestrovar.Platform.Tests.Storage;

namespace Kestrovar.Platform.Tests.Services;

public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// Fifteen repeats of six characters make 90, cut to the 86 that a well-formed key has here.
    /// The other key is cut from 87 to the same length.
    /// </summary>
    internal static readonly string ValidKey = string.Concat(Enumerable.Repeat("Qx7-_k", 15))[..86];
    internal const string ValidUnit = "0123456789abcdef";
    private static readonly string OtherKey = string.Concat(Enumerable.Repeat("Zz9", 29))[..86];
    private const string OtherUnit = "fedcba9876543210";

    private readonly TemporaryFolder folder = new();
    private readonly MemoryLog log = new();
    /// <summary>
    /// Load gets its variables through a lookup into this dictionary, so the tests neither read nor
    /// change the environment of the test process.
    /// </summary>
    private readonly Dictionary<string, string> environment = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_settings_file_supplies_both_values()
    {
        // The spaces around the unit id must be trimmed, and the unknown property must be ignored
        // without a log line.
        WriteSettings($$"""{ "adSdkKey": "{{ValidKey}}", "rewardedAdUnitId": " {{ValidUnit}} ", "other": 3 }""");

        var settings = Load();

        Assert.Equal(ValidKey, settings.SdkKey);
        Assert.Equal(ValidUnit, settings.RewardedAdUnitId);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_environment_wins_over_the_file()
    {
        WriteSettings($$"""{ "adSdkKey": "{{ValidKey}}", "rewardedAdUnitId": "{{ValidUnit}}" }""");
        environment[AdSettings.SdkKeyVariable] = OtherKey;
        environment[AdSettings.RewardedAdUnitIdVariable] = OtherUnit;

        var settings = Load();

        Assert.Equal(OtherKey, settings.SdkKey);
        Assert.Equal(OtherUnit, settings.RewardedAdUnitId);
    }

    [Theory]
    [InlineData("", "", "SDK key missing", "rewarded ad unit id missing")]
    [InlineData("short-key", "0123456789ABCDEF", "SDK key malformed", "rewarded ad unit id malformed")]
    [InlineData("valid", "0123456789abcde", "rewarded ad unit id malformed", null)]
    public void A_missing_or_malformed_value_is_dropped_with_one_line_that_never_shows_it(string key, string unit, string said, string? alsoSaid)
    {
        // The word valid picks the full key, since an attribute argument has to be a constant and
        // ValidKey is computed.
        environment[AdSettings.SdkKeyVariable] = key == "valid" ? ValidKey : key;
        environment[AdSettings.RewardedAdUnitIdVariable] = unit;

        var settings = Load();

        // Two faults still give a single line that names both. In the last case the id is one
        // character short and the key is good, so only the id is mentioned; the upper-case id in
        // the case before shows that letter case matters.
        var line = Assert.Single(log.Lines);
        Assert.Contains(said, line);
        if (alsoSaid is not null)
            Assert.Contains(alsoSaid, line);
        Assert.Equal("", settings.RewardedAdUnitId);
        AssertRevealsNothing(line);
    }

    [Fact]
    public void An_unreadable_settings_file_is_reported_without_its_content()
    {
        // The text breaks off after a real key, so a parser message that quoted its input would
        // give the key away.
        WriteSettings($$"""{ "adSdkKey": "{{ValidKey}}", oops """);

        var settings = Load();

        Assert.Equal("", settings.SdkKey);
        // The parse failure is reported first. No value was read, so a second line follows, and
        // neither may show the key.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("not valid JSON", log.Lines[0]);
        Assert.All(log.Lines, AssertRevealsNothing);
    }

    [Fact]
    public void The_text_form_tells_only_whether_each_value_is_set()
    {
        var text = new AdSettings(ValidKey, "").ToString();

        Assert.Equal("AdSettings { SdkKey = set, RewardedAdUnitId = missing }", text);
    }

    private static void AssertRevealsNothing(string line)
    {
        // The first 12 characters are enough to catch a key that was shortened before logging, and
        // the ten digits start each unit id that these tests put in.
        Assert.DoesNotContain(ValidKey[..12], line);
        Assert.DoesNotContain("0123456789", line);
        Assert.DoesNotContain("short-key", line);
    }

    private void WriteSettings(string json) => File.WriteAllText(folder.File(AdSettings.FileName), json);

    private AdSettings Load() => AdSettings.Load(folder.Path, log, name => environment.GetValueOrDefault(name));
}
