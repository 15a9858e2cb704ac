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

    // A hand edit may nest a value as deep as it likes: that key is dropped, the save is not.
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = DataFile.MaxReadBytes };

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
    /// Reads a saved file; a byte-order mark before it is skipped. A key whose value is of another JSON kind (or a
    /// number that is not a 32-bit integer, or a text that is not valid Unicode) is dropped alone; anything that is
    /// not one JSON object throws <see cref="JsonException"/>.
    /// </summary>
    public static List<PreferenceEntry> Parse(byte[] json, out int skippedKeys)
    {
        var reader = new Utf8JsonReader(WithoutByteOrderMark(json), ReaderOptions);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"expected a JSON object, found {reader.TokenType}");

        var entries = new List<PreferenceEntry>();
        skippedKeys = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var named = JsonText.TryGetString(ref reader, out var key);
            reader.Read();
            if (TryReadValue(ref reader, out var value) && named)
                entries.Add(new PreferenceEntry(key, value));
            else
                skippedKeys++;
        }
        if (reader.Read())
            throw new JsonException("more follows the saved object");
        return entries;
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] json) =>
        json.AsSpan().StartsWith("\uFEFF"u8) ? json.AsSpan(3) : json;

    /// <summary>Reads the value the reader is on; a nested one is skipped whole.</summary>
    private static bool TryReadValue(ref Utf8JsonReader reader, out PreferenceValue value)
    {
        value = default;
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when reader.TryGetInt32(out var number):
                value = PreferenceValue.FromInt(number);
                return true;
            case JsonTokenType.String when JsonText.TryGetString(ref reader, out var text):
                value = PreferenceValue.FromText(text);
                return true;
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                reader.Skip();
                return false;
            default:
                return false;
        }
    }
}
