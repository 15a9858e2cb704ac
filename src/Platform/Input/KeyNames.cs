namespace Kestrovar.Platform;

/// <summary>Keys by the names scripts and choices.json give them.</summary>
public static class KeyNames
{
    /// <summary>Names a key also goes by, as printed on it.</summary>
    private static readonly Dictionary<string, KeyCode> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Enter"] = KeyCode.Return,
        ["Esc"] = KeyCode.Escape,
        ["Up"] = KeyCode.UpArrow,
        ["Down"] = KeyCode.DownArrow,
        ["Left"] = KeyCode.LeftArrow,
        ["Right"] = KeyCode.RightArrow,
    };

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
}
