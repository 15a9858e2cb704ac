namespace Kestrovar.Platform;

/// <summary>Keys by the names scripts and choices.json give them.</summary>
public static class KeyNames
{
    /// <summary>The names printed on the keys whose names here differ; a key also goes by its printed name.</summary>
    private static readonly Dictionary<KeyCode, string> Printed = new()
    {
        [KeyCode.Return] = "Enter",
        [KeyCode.Escape] = "Esc",
        [KeyCode.UpArrow] = "Up",
        [KeyCode.DownArrow] = "Down",
        [KeyCode.LeftArrow] = "Left",
        [KeyCode.RightArrow] = "Right",
    };

    private static readonly Dictionary<string, KeyCode> Aliases =
        Printed.ToDictionary(p => p.Value, p => p.Key, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A key by its name (any case), a digit key also by its digit ("1"), the arrows also as Up, Down, Left and Right,
    /// Return as Enter; other numbers and "None" are not keys.
    /// </summary>
    public static KeyCode? Parse(string text)
    {
        if (Aliases.TryGetValue(text, out var alias))
            return alias;
        if (text.Length == 1 && char.IsAsciiDigit(text[0]))
            text = "Alpha" + text;
        return EnumWords.Parse<KeyCode>(text);
    }

    /// <summary>The name a file keeps for the key: its digit for a digit key, else its name.</summary>
    public static string Write(KeyCode key) =>
        key is >= KeyCode.Alpha1 and <= KeyCode.Alpha3 or >= KeyCode.Alpha0 and <= KeyCode.Alpha9
            ? key.ToString()["Alpha".Length..]
            : key.ToString();

    /// <summary>A key's name as printed on the keyboard (either Alt is just "Alt").</summary>
    public static string PrintedName(KeyCode key) =>
        key is KeyCode.LeftAlt or KeyCode.RightAlt ? "Alt" : Printed.TryGetValue(key, out var name) ? name : Write(key);
}
