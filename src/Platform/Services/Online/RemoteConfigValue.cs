using System.Globalization;

namespace Kestrovar.Platform.Services.Online;

public enum RemoteValueSource
{
    Static,
    Default,
    Remote,
}

/// <summary>
/// A configuration value, kept as text as the server sends it and read as the caller needs. A key
/// nobody defined is the empty value: "", 0, 0.0 and false.
/// </summary>
public readonly record struct RemoteConfigValue(string StringValue, RemoteValueSource Source)
{
    public static readonly RemoteConfigValue Empty = new("", RemoteValueSource.Static);

    public long LongValue
    {
        get
        {
            if (long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
                return whole;
            // A server may send 30.0 or 3e1 for a whole number; a fraction is cut toward zero.
            return DoubleValue is var number && number is >= long.MinValue and < long.MaxValue ? (long)number : 0;
        }
    }

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : 0;

    public bool BooleanValue =>
        StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";
}
