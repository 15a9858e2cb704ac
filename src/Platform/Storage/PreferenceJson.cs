using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// The saved-game format: one JSON object mapping each key to a JSON number (integer key) or a
/// JSON string (text key).
/// </summary>
public static class PreferenceJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by players and tools, never embedded in a web page: keep text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(IReadOnlyList<PreferenceEntry> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            Write(writer, entries);
        return buffer.ToArray();
    }

    /// <summary>Writes the entries as one JSON object, so a dump can embed the same shape.</summary>
    public static void Write(Utf8JsonWriter writer, IReadOnlyList<PreferenceEntry> entries)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in entries)
        {
            if (value.Kind == PreferenceKind.Int)
                writer.WriteNumber(key, value.IntValue);
            else
                writer.WriteString(key, value.Text);
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads a saved file. A value of another JSON kind (or a number that is not a 32-bit integer)
    /// drops that key only; anything that is not a JSON object throws <see cref="JsonException"/>.
    /// </summary>
    public static List<PreferenceEntry> Parse(byte[] json, out int skippedKeys)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"expected a JSON object, found {document.RootElement.ValueKind}");

        var entries = new List<PreferenceEntry>();
        skippedKeys = 0;
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (TryReadValue(property.Value, out var value))
                entries.Add(new PreferenceEntry(property.Name, value));
            else
                skippedKeys++;
        }
        return entries;
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number when element.TryGetInt32(out var number):
                value = PreferenceValue.FromInt(number);
                return true;
            case JsonValueKind.String:
                value = PreferenceValue.FromText(element.GetString()!);
                return true;
            default:
                value = default;
                return false;
        }
    }
}
