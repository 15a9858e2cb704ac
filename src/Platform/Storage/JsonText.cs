using System.Text.Json;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// Texts read from JSON files that anyone may have edited: a string holding bytes that are not UTF-8, or an escaped
/// half of a surrogate pair, is malformed JSON like any other (the parser itself only finds it when the text is
/// asked for, and then throws <see cref="InvalidOperationException"/>).
/// </summary>
public static class JsonText
{
    /// <summary>The string value, or <see cref="JsonException"/> when it cannot be a .NET string.</summary>
    public static string GetString(JsonElement element) =>
        TryGetString(element, out var text) ? text : throw new JsonException("a text in it is not valid Unicode");

    /// <summary>The property's name, or <see cref="JsonException"/> when it cannot be a .NET string.</summary>
    public static string GetName(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            throw new JsonException("a name in it is not valid Unicode");
        }
    }

    public static bool TryGetString(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    /// <summary>The reader's current string or property name; false when it is not valid Unicode.</summary>
    public static bool TryGetString(ref Utf8JsonReader reader, out string text)
    {
        try
        {
            text = reader.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }
}
