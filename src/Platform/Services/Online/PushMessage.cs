/*
 * Brings a sender and keyed texts to MessageReceived handlers.
 */
namespace Kestrovar.Platform.Services.Online;

public sealed record PushMessage(string From, IReadOnlyDictionary<string, string> Data);
