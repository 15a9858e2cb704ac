using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrovar.Platform.Services.Notifications;

/// <summary>
/// The notifications file's shape, compiled with the game: reflection over these types would cost the start of
/// every run tens of milliseconds.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true)]
[JsonSerializable(typeof(NotificationSchedule))]
internal sealed partial class NotificationJson : JsonSerializerContext;
