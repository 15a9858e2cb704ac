using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Kestrovar.Desktop.Options;

/// <summary>
/// Reads numeric options itself, so a bad value is one line naming the option (the stock converter throws from a
/// validator instead) and a number the run cannot use never gets past the parse.
/// </summary>
internal static class OptionNumbers
{
    /// <summary>A finite decimal above <paramref name="min"/> (or at it, when <paramref name="minIncluded"/>) and at most <paramref name="max"/>.</summary>
    public static T Parse<T>(ArgumentResult result, double min, bool minIncluded, double max, T fallback, string wanted)
        where T : struct, IFloatingPoint<T>
    {
        var text = Token(result);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && double.IsFinite(value) && (minIncluded ? value >= min : value > min) && value <= max)
        {
            return T.CreateChecked(value);
        }
        result.AddError($"{OptionName(result)} must be {wanted}, not '{text}'.");
        return fallback;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int ParseWhole(ArgumentResult result, int min, int max)
    {
        var text = Token(result);
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            return (int)value;
        result.AddError(string.Create(CultureInfo.InvariantCulture,
            $"{OptionName(result)} must be a whole number from {min} to {max}, not '{text}'."));
        return min;
    }

    private static string Token(ArgumentResult result) => result.Tokens.Count == 1 ? result.Tokens[0].Value.Trim() : "";

    private static string OptionName(ArgumentResult result) =>
        result.Parent is OptionResult option ? option.Option.Name : result.Argument.Name;
}
