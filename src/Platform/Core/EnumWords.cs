namespace Kestrovar.Platform;

/// <summary>The game's enum values by the words scripts and choices.json give them.</summary>
public static class EnumWords
{
    /// <summary>A defined value of the enum by its name, any case; numbers are not names, and None names nothing.</summary>
    public static T? Parse<T>(string text)
        where T : struct, Enum =>
        text.Length > 0 && char.IsLetter(text[0]) && Enum.TryParse<T>(text, ignoreCase: true, out var word)
            && Enum.IsDefined(word) && Enum.GetName(word) != "None"
            ? word
            : null;
}
