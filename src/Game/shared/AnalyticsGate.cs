using Kestrovar.Platform;
using Kestrovar.Platform.Services.Online;

namespace Kestrovar.Game.Shared;

/// <summary>
/// Every analytics event of the game but the login goes through here: it is written only once the
/// services are up (<see cref="ConstanceGame.IS_COMPLETE_SERVICES"/>), and dropped, not queued, before.
/// </summary>
public static class AnalyticsGate
{
    public static void LogEvent(string name)
    {
        if (ConstanceGame.IS_COMPLETE_SERVICES)
            Engine.Current.Services.Get<IAnalytics>().LogEvent(name);
    }
}
