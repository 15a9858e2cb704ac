using System.Globalization;
using System.Text.Json;
using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// Reads the values of choices.json one key at a time: a key that is there with a value out of range or of the wrong
/// type costs one log line and leaves its choice as it was; the other keys still count.
/// </summary>
internal readonly struct ChoiceReader(JsonElement root, ILog log)
{
    public void Integer(string name, int[] allowed, Action<int> apply) =>
        Integer(name, v => Array.IndexOf(allowed, v) >= 0, "one of " + string.Join(", ", allowed), apply);

    public void Integer(string name, int min, int max, Action<int> apply) =>
        Integer(name, v => v >= min && v <= max, string.Create(CultureInfo.InvariantCulture, $"a whole number from {min} to {max}"), apply);

    public void Boolean(string name, Action<bool> apply)
    {
        if (!root.TryGetProperty(name, out var value))
            return;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            apply(value.GetBoolean());
        else
            Refuse(name, value, "true or false");
    }

    public void Word<T>(string name, Action<T> apply)
        where T : struct, Enum
    {
        if (!root.TryGetProperty(name, out var value))
            return;
        if (value.ValueKind == JsonValueKind.String && EnumWords.Parse<T>(value.GetString()!) is { } word)
            apply(word);
        else
            Refuse(name, value, "one of " + string.Join(", ", Enum.GetNames<T>().Select(n => '"' + n.ToLowerInvariant() + '"')));
    }

    /// <summary>Each entry of an object on its own: a bad one is logged and skipped.</summary>
    public void Entries(string name, Func<string, JsonElement, string?> apply)
    {
        if (!root.TryGetProperty(name, out var value))
            return;
        if (value.ValueKind != JsonValueKind.Object)
        {
            Refuse(name, value, "an object");
            return;
        }
        foreach (var entry in value.EnumerateObject())
        {
            if (apply(entry.Name, entry.Value) is { } expected)
                Refuse($"{name}.{entry.Name}", entry.Value, expected);
        }
    }

    private void Integer(string name, Func<int, bool> valid, string expected, Action<int> apply)
    {
        if (!root.TryGetProperty(name, out var value))
            return;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && valid(number))
            apply(number);
        else
            Refuse(name, value, expected);
    }

    private void Refuse(string name, JsonElement value, string expected)
    {
        var shown = value.GetRawText();
        if (shown.Length > 40)
            shown = shown[..40] + "...";
        log.Log($"{PlayerChoices.FileName}: \"{name}\" is {shown}, not {expected}; that choice keeps its value");
    }
}
