/*
 * Pins down typed reads, defaults and change counting for preference stores. The theory runs the
 * same steps against the memory store and the file store through their shared interface, so the
 * two cannot drift apart there. The version counter is checked on the memory store alone.
 */
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Tests.Storage;

/// <summary>What the game relies on from any store, memory or file.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void A_key_holds_the_type_of_its_last_write(string kind)
    {
        // Disposed when the method ends, which is before xUnit calls Dispose and the folder goes.
        using var store = Create(kind);

        // Reading with a default must not create the key, as HasKey shows next.
        Assert.Equal(50, store.GetInt("CurrentCoinBuyNear", 50));
        Assert.Equal("0", store.GetString("mCoin", "0"));
        Assert.False(store.HasKey("mCoin"));

        store.SetInt("level", 4);
        Assert.Equal(4, store.GetInt("level"));
        Assert.Equal("none", store.GetString("level", "none"));
        Assert.True(store.HasKey("level"));

        store.SetString("level", "5");
        Assert.Equal(-1, store.GetInt("level", -1));
        Assert.Equal("5", store.GetString("level"));

        // A stored empty text counts as a value, so the default must not replace it.
        store.SetString("empty", "");
        Assert.Equal("", store.GetString("empty", "default"));

        // "empty" is expected first although "level" was written earlier, and "mCoin" is absent
        // because it was only read.
        Assert.Equal(
            [new("empty", PreferenceValue.FromText("")), new("level", PreferenceValue.FromText("5"))],
            store.Snapshot());
    }

    [Fact]
    public void Memory_store_counts_only_real_changes()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("mCoin", "60");
        var afterFirst = store.Version;

        store.SetString("mCoin", "60");
        Assert.Equal(afterFirst, store.Version);

        // The digits are the same, but going from text to number changes the type and so counts as
        // a change.
        store.SetInt("mCoin", 60);
        Assert.NotEqual(afterFirst, store.Version);
    }

    private IPreferenceStore Create(string kind) =>
        kind == "memory" ? new MemoryPreferenceStore() : new JsonFilePreferenceStore(folder.Path, new MemoryLog());
}
