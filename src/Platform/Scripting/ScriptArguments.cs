/*
 * Holds the values of one script line as text and turns them into numbers, keys or pad buttons
 * when a handler or check asks. The parser tests values with the same parse functions, so a read
 * by the parameter's own kind succeeds.
 */
using System.Globalization;

namespace Kestrovar.Platform.Scripting;

/// <summary>The arguments of one script line, already checked against the command's parameters.</summary>
public sealed class ScriptArguments
{
    private readonly string[] values;

    internal ScriptArguments(string[] values) => this.values = values;

    /// <summary>How many were given; optional ones at the end may be missing.</summary>
    public int Count => values.Length;

    /// <summary>
    /// Ask this before reading an optional argument: the readers below index the array directly and
    /// throw past its end.
    /// </summary>
    public bool Has(int index) => index < values.Length;

    public string Text(int index) => values[index];

    public float Number(int index) => ParseNumber(values[index]) ?? throw NotOfKind(index, "a number");

    public int Integer(int index) => ParseInteger(values[index]) ?? throw NotOfKind(index, "a whole number");

    public KeyCode Key(int index) => KeyNames.Parse(values[index]) ?? throw NotOfKind(index, "a key");

    public PadButton Pad(int index) => EnumWords.Parse<PadButton>(values[index]) ?? throw NotOfKind(index, "a controller button");

    /// <summary>
    /// Text such as "NaN" parses as a float, so the finite test is what turns it into null.
    /// </summary>
    internal static float? ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    internal static int? ParseInteger(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    private InvalidOperationException NotOfKind(int index, string kind) =>
        new($"Script argument {index} ('{values[index]}') is not {kind}: read it as its parameter's kind.");
}
