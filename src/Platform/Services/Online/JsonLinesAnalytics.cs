using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Services.Online;

/// <summary>
/// Appends each event as one JSON line to analytics.jsonl in the data folder:
/// <c>{"name": ..., "time": ..., "params": {...}}</c>, the time in universal ISO 8601, "params" only
/// when there are any (kept apart so a parameter can never overwrite the name or the time).
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly IClock clock;
    private readonly ILog log;
    private bool failureLogged;

    public JsonLinesAnalytics(string dataFolder, IClock clock, ILog log)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        this.clock = clock;
        this.log = log;
    }

    public string FilePath { get; }

    public string LoginEventName => "login";

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var line = FormatLine(name, clock.UtcNow, parameters);
        try
        {
            using var file = DataFile.OpenToAppend(FilePath);
            file.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics is fire and forget: a lost event is not worth more than one line per run.
            if (!failureLogged)
                log.Log($"Analytics: could not write {FileName}: {e.Message}");
            failureLogged = true;
        }
    }

    internal static byte[] FormatLine(string name, DateTime utcTime, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, LineOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WriteString("time", utcTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            if (parameters.Length > 0)
            {
                writer.WriteStartObject("params");
                foreach (var parameter in parameters)
                    WriteParameter(writer, parameter);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteParameter(Utf8JsonWriter writer, AnalyticsParameter parameter)
    {
        switch (parameter.Kind)
        {
            case AnalyticsParameterKind.Integer:
                writer.WriteNumber(parameter.Name, parameter.Integer);
                break;
            case AnalyticsParameterKind.Number when double.IsFinite(parameter.Number):
                writer.WriteNumber(parameter.Name, parameter.Number);
                break;
            case AnalyticsParameterKind.Number:
                writer.WriteNull(parameter.Name);
                break;
            default:
                writer.WriteString(parameter.Name, parameter.Text);
                break;
        }
    }
}
