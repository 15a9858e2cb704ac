/*
 * Checks how FileRemoteConfig turns a file in a folder into remote values, and how
 * RemoteConfigValue converts its text. The constructor gives each test its own temporary folder, a
 * clock set to Start and four defaults. A test then writes the server file, or leaves it out,
 * calls FetchAsync and ActivateAsync in that order, and reads GetValue and Info. The order
 * matters, because fetched values stay hidden until they are activated.
 */
using Kestrovar.Platform.Services;
using Kestrovar.Platform.Services.Online;
using Kestrovar.Platform.Tests.Storage;

namespace Kestrovar.Platform.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    private static readonly DateTime Start = new(2025, 3, 2, 13, 5, 9);

    private readonly TemporaryFolder folder = new();
    private readonly FileRemoteConfig config;

    public RemoteConfigTests()
    {
        config = new FileRemoteConfig(folder.Path, new ManualClock(Start));
        // The key TimeShowAdsGameOver is left out on purpose of these defaults: tests read it as 0
        // to prove that no remote value is active.
        config.SetDefaultsAsync(new Dictionary<string, object>
        {
            ["config_test_string"] = "default local string",
            ["config_test_int"] = 1,
            ["config_test_float"] = 1.0,
            ["config_test_bool"] = false,
        });
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A missing file counts as a successful fetch of nothing, so the status is Success, the fetch
    /// time comes from the clock, and the defaults go on answering.
    /// </summary>
    [Fact]
    public async Task Without_a_server_file_the_fetch_succeeds_with_no_remote_values()
    {
        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();

        Assert.Equal(RemoteFetchStatus.Success, config.Info.LastFetchStatus);
        Assert.Equal(Start, config.Info.FetchTime);
        Assert.Equal(0, config.GetValue("TimeShowAdsGameOver").LongValue);
        Assert.Equal("default local string", config.GetValue("config_test_string").StringValue);
        Assert.Equal(1, config.GetValue("config_test_int").LongValue);
        Assert.Equal(1.0, config.GetValue("config_test_float").DoubleValue);
        Assert.False(config.GetValue("config_test_bool").BooleanValue);
    }

    [Fact]
    public async Task Fetched_values_show_only_after_activation()
    {
        File.WriteAllText(folder.File(FileRemoteConfig.FileName), """
            { "TimeShowAdsGameOver": 30, "config_test_string": "from server", "config_test_bool": true }
            """);

        await config.FetchAsync(TimeSpan.Zero);
        // The fetch has read 30 from the file, but the key has no default and is not active yet,
        // so it still reads as 0.
        Assert.Equal(0, config.GetValue("TimeShowAdsGameOver").LongValue);
        Assert.Equal(RemoteValueSource.Default, config.GetValue("config_test_string").Source);

        Assert.True(await config.ActivateAsync());
        Assert.Equal(30, config.GetValue("TimeShowAdsGameOver").LongValue);
        Assert.Equal("from server", config.GetValue("config_test_string").StringValue);
        Assert.True(config.GetValue("config_test_bool").BooleanValue);
        // The server file does not name this key, so activation must leave its default of 1 in
        // place.
        Assert.Equal(1, config.GetValue("config_test_int").LongValue);
        // Nothing was fetched since the last activation, so a second one reports no change.
        Assert.False(await config.ActivateAsync());
    }

    [Fact]
    public async Task Offline_the_fetch_faults_and_leaves_the_defaults()
    {
        File.WriteAllText(Path.Combine(folder.Path, FileRemoteConfig.FileName), """{ "config_test_int": 5 }""");
        var offline = new FileRemoteConfig(folder.Path, new ManualClock(Start), offline: true);
        await offline.SetDefaultsAsync(new Dictionary<string, object> { ["config_test_int"] = 1 });

        // The task is kept rather than awaited, since awaiting would throw here. Checking
        // IsFaulted straight away also requires the fetch to be finished when it returns.
        var fetch = offline.FetchAsync(TimeSpan.Zero);

        Assert.True(fetch.IsFaulted);
        Assert.Equal(RemoteFetchStatus.Failure, offline.Info.LastFetchStatus);
        Assert.False(await offline.ActivateAsync());
        // The file holds 5, so reading 1 shows that the offline fetch let nothing through.
        Assert.Equal(1, offline.GetValue("config_test_int").LongValue);
    }

    /// <summary>
    /// Covers plain text, an empty file, valid JSON whose root is an array, and an object cut off
    /// before its value.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"TimeShowAdsGameOver\": ")]
    public async Task A_server_file_that_is_not_a_json_object_faults_the_fetch(string content)
    {
        File.WriteAllText(folder.File(FileRemoteConfig.FileName), content);

        var fetch = config.FetchAsync(TimeSpan.Zero);

        Assert.True(fetch.IsFaulted);
        await Assert.ThrowsAnyAsync<Exception>(() => fetch);
        Assert.Equal(RemoteFetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.Equal(RemoteFetchFailureReason.Error, config.Info.LastFetchFailureReason);
        Assert.False(await config.ActivateAsync());
    }

    /// <summary>
    /// The long drops the fraction towards zero, so -2.7 gives -2 and not -3. As a bool, 1 and
    /// any-case true count, while 42 does not. Text that is no number reads as 0, and so does
    /// 1e400, which is beyond the range of a double.
    /// </summary>
    [Theory]
    [InlineData("42", 42L, 42.0, false)]
    [InlineData("-7", -7L, -7.0, false)]
    [InlineData("9999999999", 9999999999L, 9999999999.0, false)]
    [InlineData("30.0", 30L, 30.0, false)]
    [InlineData("-2.7", -2L, -2.7, false)]
    [InlineData("1", 1L, 1.0, true)]
    [InlineData("TRUE", 0L, 0.0, true)]
    [InlineData("false", 0L, 0.0, false)]
    [InlineData("abc", 0L, 0.0, false)]
    [InlineData("", 0L, 0.0, false)]
    [InlineData("1e400", 0L, 0.0, false)]
    public void A_value_reads_as_each_type_the_game_asks(string text, long asLong, double asDouble, bool asBool)
    {
        var value = new RemoteConfigValue(text, RemoteValueSource.Remote);

        Assert.Equal(asLong, value.LongValue);
        Assert.Equal(asDouble, value.DoubleValue);
        Assert.Equal(asBool, value.BooleanValue);
        Assert.Equal(text, value.StringValue);
    }
}
