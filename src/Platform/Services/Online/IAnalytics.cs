namespace Kestrovar.Platform.Services.Online;

/// <summary>The analytics event logger: fire and forget.</summary>
public interface IAnalytics
{
    /// <summary>The logger's own name for a login event.</summary>
    string LoginEventName { get; }

    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);
}
