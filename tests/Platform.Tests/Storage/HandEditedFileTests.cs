/*
 * Feeds damaged JSON to the three readers of the data folder and checks how much of each file
 * survives. JsonFilePreferenceStore must lose just the broken key, while AdSettings and
 * FileRemoteConfig must reject the file as a whole. The damage comes as raw bytes from two data
 * sets, since a C# string could not carry invalid UTF-8 to the disk. Each row also has a
 * description, which the assertions print to tell which row failed.
 */
using System.Text;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services.Ads;
using Kestrovar.Platform.Services.Online;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Tests.Storage;

/// <summary>Files of the data folder as a player's editor or a damaged disk leaves them.</summary>
public sealed class HandEditedFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// In each row "level" stands before the damage and "mCoin" after it, so reading both proves
    /// that the reader got past the broken part. With 64 arrays inside the object the depth is 65,
    /// one more than System.Text.Json allows by default; 5000 checks a depth far beyond that.
    /// </summary>
    public static TheoryData<string, byte[]> OneBadKey => new()
    {
        { "a byte-order mark", [0xEF, 0xBB, 0xBF, .. "{ \"level\": 12, \"mCoin\": \"99999\" }"u8] },
        { "nesting 64 deep", Encoding.UTF8.GetBytes($"{{ \"level\": 12, \"deep\": {new string('[', 64)}{new string(']', 64)}, \"mCoin\": \"99999\" }}") },
        { "nesting 5000 deep", Encoding.UTF8.GetBytes($"{{ \"level\": 12, \"deep\": {Nested(5000)}, \"mCoin\": \"99999\" }}") },
        { "an escaped lone surrogate", "{ \"level\": 12, \"name\": \"\\ud800\", \"mCoin\": \"99999\" }"u8.ToArray() },
        { "invalid UTF-8 in a value", [.. "{ \"level\": 12, \"name\": \""u8, 0xC3, 0x28, .. "\", \"mCoin\": \"99999\" }"u8] },
        { "invalid UTF-8 in a name", [.. "{ \"level\": 12, \""u8, 0xFF, .. "\": 1, \"mCoin\": \"99999\" }"u8] },
    };

    [Theory]
    [MemberData(nameof(OneBadKey))]
    public void A_hand_edit_drops_only_the_key_it_broke(string what, byte[] content)
    {
        File.WriteAllBytes(folder.File(JsonFilePreferenceStore.FileName), content);

        using var store = new JsonFilePreferenceStore(folder.Path, log);

        Assert.True(12 == store.GetInt("level"), what);
        Assert.Equal("99999", store.GetString("mCoin"));
        // No .bad-1 file means the save was repaired in place and not given up as unreadable.
        Assert.False(File.Exists(folder.File(JsonFilePreferenceStore.FileName + ".bad-1")), what);
        // A byte-order mark breaks no key and needs no line, so the count may be zero; a dropped
        // key may add one.
        Assert.True(log.Lines.Count <= 1, what);
    }

    /// <summary>
    /// Both rows break a value the ad settings read, once in the bytes and once through an escape
    /// that is valid JSON syntax but no valid text.
    /// </summary>
    public static TheoryData<string, byte[]> BadText => new()
    {
        { "invalid UTF-8", [.. "{ \"adSdkKey\": \""u8, 0xC3, 0x28, .. "\" }"u8] },
        { "an escaped lone surrogate", "{ \"rewardedAdUnitId\": \"\\udc00\" }"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BadText))]
    public void Bad_text_in_the_settings_is_a_malformed_file_and_the_shipped_settings_hold(string what, byte[] content)
    {
        using var shipped = new TemporaryFolder();
        File.WriteAllText(shipped.File(AdSettings.FileName),
            $$"""{ "adSdkKey": "{{Services.AdSettingsTests.ValidKey}}", "rewardedAdUnitId": "{{Services.AdSettingsTests.ValidUnit}}" }""");
        // The broken file goes in the data folder and the good one in the shipped folder, so valid
        // settings can come from the latter alone.
        File.WriteAllBytes(folder.File(AdSettings.FileName), content);

        var settings = AdSettings.Load(folder.Path, log, _ => null, shipped.Path);

        Assert.Equal(Services.AdSettingsTests.ValidKey, settings.SdkKey);
        Assert.Equal(Services.AdSettingsTests.ValidUnit, settings.RewardedAdUnitId);
        // The line names the fault, never the broken text itself.
        var line = Assert.Single(log.Lines);
        Assert.True(line.Contains("not valid JSON", StringComparison.Ordinal), $"{what}: {line}");
        Assert.DoesNotContain("\\udc00", line);
        // U+FFFD is what a decoder puts in place of invalid bytes, so its presence would show that
        // decoded broken text had reached the log.
        Assert.DoesNotContain("\uFFFD", line);
    }

    [Theory]
    [MemberData(nameof(BadText))]
    public async Task Bad_text_in_the_remote_values_faults_the_fetch_as_malformed_json(string what, byte[] content)
    {
        File.WriteAllBytes(folder.File(FileRemoteConfig.FileName), content);
        var config = new FileRemoteConfig(folder.Path, new Platform.Services.ManualClock(new DateTime(2025, 1, 1)));

        // ThrowsAsync wants exactly JsonException; a subclass, such as the one System.Text.Json
        // throws while parsing, would fail the test.
        await Assert.ThrowsAsync<System.Text.Json.JsonException>(() => config.FetchAsync(TimeSpan.Zero));
        Assert.True(config.Info.LastFetchStatus == RemoteFetchStatus.Failure, what);
    }

    /// <summary>
    /// Opens and closes the same number of arrays, so the text is well formed and depth is its one
    /// problem.
    /// </summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);
}
