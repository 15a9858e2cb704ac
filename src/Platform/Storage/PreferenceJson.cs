using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// The saved-game format: one JSON object mapping each key to a JSON number (integer key) or a
/// JSON string (text key).
/// </summary>
public static class PreferenceJson
{
    // How a skipped key whose name cannot be read is listed.
    private const string UnnamedKey = "(a name that is not valid Unicode)";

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
    /// Reads a saved file; a byte-order mark before it is skipped. <paramref name="keptKinds"/> names the kind the
    /// game keeps under a key: a whole number written where a text is kept is read as its digits, a text holding a
    /// whole number where an integer is kept as that integer. Any other value of another JSON kind (or a number that
    /// is not a 32-bit integer, or a text that is not valid Unicode) is dropped alone, its key added to
    /// <paramref name="skippedKeys"/>; anything that is not one JSON object throws <see cref="JsonException"/>.
    /// </summary>
    public static List<PreferenceEntry> Parse(byte[] json, IReadOnlyDictionary<string, PreferenceKind> keptKinds, List<string> skippedKeys)
    {
        var reader = new Utf8JsonReader(WithoutByteOrderMark(json), ReaderOptions);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"expected a JSON object, found {reader.TokenType}");

        var entries = new List<PreferenceEntry>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var named = JsonText.TryGetString(ref reader, out var key);
            reader.Read();
            PreferenceKind? kept = named && keptKinds.TryGetValue(key, out var kind) ? kind : null;
            if (TryReadValue(ref reader, kept, out var value) && named)
                entries.Add(new PreferenceEntry(key, value));
            else
                skippedKeys.Add(named ? key : UnnamedKey);
        }
        if (reader.Read())
            throw new JsonException("more follows the saved object");
        return entries;
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] json) =>
        json.AsSpan().StartsWith("\uFEFF"u8) ? json.AsSpan(3) : json;

    /// <summary>Reads the value the reader is on, as the <paramref name="kept"/> kind when the key has one; a nested one is skipped whole.</summary>
    private static bool TryReadValue(ref Utf8JsonReader reader, PreferenceKind? kept, out PreferenceValue value)
    {
        value = default;
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when kept == PreferenceKind.Text:
                return TryReadDigits(ref reader, out value);
            case JsonTokenType.Number when reader.TryGetInt32(out var number):
                value = PreferenceValue.FromInt(number);
                return true;
            case JsonTokenType.String when JsonText.TryGetString(ref reader, out var text):
                return TryTextAs(kept, text, out value);
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                reader.Skip();
                return false;
            default:
                return false;
        }
    }

    /// <summary>A whole number as the text of its digits (any length: coins are 64-bit); a fraction or an exponent is no text the game writes.</summary>
    private static bool TryReadDigits(ref Utf8JsonReader reader, out PreferenceValue value)
    {
        var raw = reader.ValueSpan;
        value = default;
        if (raw.IndexOfAny(".eE"u8) >= 0)
            return false;
        value = PreferenceValue.FromText(Encoding.ASCII.GetString(raw));
        return true;
    }

    private static bool TryTextAs(PreferenceKind? kept, string text, out PreferenceValue value)
    {
        value = PreferenceValue.FromText(text);
        if (kept != PreferenceKind.Int)
            return true;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return false;
        value = PreferenceValue.FromInt(number);
        return true;
    }
}
