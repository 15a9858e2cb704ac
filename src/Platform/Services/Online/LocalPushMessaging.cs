namespace Kestrovar.Platform.Services.Online;

/// <summary>The desktop has no push server: the host or a test delivers tokens and messages by hand.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    public event EventHandler<string>? TokenReceived;

    public event EventHandler<PushMessage>? MessageReceived;

    public void DeliverToken(string token) => TokenReceived?.Invoke(this, token);

    public void DeliverMessage(PushMessage message) => MessageReceived?.Invoke(this, message);
}
