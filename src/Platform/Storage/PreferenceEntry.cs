/*
 * Pairs a key with its value, the unit that snapshots, loading and saving exchange.
 */
namespace Kestrovar.Platform.Storage;

public readonly record struct PreferenceEntry(string Key, PreferenceValue Value);
