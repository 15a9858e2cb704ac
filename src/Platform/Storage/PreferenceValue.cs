namespace Kestrovar.Platform.Storage;

/// <summary>One stored value: a 32-bit integer or a text, never both.</summary>
public readonly record struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, int intValue, string? text)
    {
        Kind = kind;
        IntValue = intValue;
        Text = text;
    }

    public PreferenceKind Kind { get; }

    /// <summary>The integer of an <see cref="PreferenceKind.Int"/> value; 0 for a text.</summary>
    public int IntValue { get; }

    /// <summary>The text of a <see cref="PreferenceKind.Text"/> value; null for an integer.</summary>
    public string? Text { get; }

    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceValue FromText(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(PreferenceKind.Text, 0, value);
    }
}
