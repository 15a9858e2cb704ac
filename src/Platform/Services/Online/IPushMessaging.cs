namespace Kestrovar.Platform.Services.Online;

/// <summary>Push messaging. Events may come on any thread.</summary>
public interface IPushMessaging
{
    event EventHandler<string>? TokenReceived;

    event EventHandler<PushMessage>? MessageReceived;
}
