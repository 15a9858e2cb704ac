using Kestrovar.Game.Services;
using Kestrovar.Platform;
using Kestrovar.Platform.Services.Ads;

namespace Kestrovar.Game.Scenes;

/// <summary>
/// The objects kept for the whole run, made once by the Splash scene: the sound player, the ad controller, online
/// services with the back key, the reminder, and the desktop's video overlay.
/// Made once, none of them is duplicated by the reloads of "GamePlay", so no reward can be subscribed twice.
/// </summary>
public static class PersistentServicesBuilder
{
    public static void Create()
    {
        SoundPlayerBuilder.Create();

        var services = new GameObject("GameServices");
        services.AddComponent<MediationAdsController>();
        services.AddComponent<OnlineServicesControl>();
        services.AddComponent<NotificationManager>();
        EngineObject.DontDestroyOnLoad(services);

        if (Engine.Current.Services.Find<SimulatedAdMediation>() is not null)
            AdOverlayBuilder.Create();
        PauseOverlayBuilder.Create();
    }
}
