using System.Globalization;

namespace Kestrovar.Game.Shared;

/// <summary>The text of every coin label: three significant digits, cut and never rounded up, with K, M and B.</summary>
public static class CoinFormat
{
    public static string Format(long num)
    {
        var k = num <= 0 ? 0 : (int)Math.Max(0.0, Math.Log10(num) - 2.0);
        var p = (long)Math.Pow(10, k);
        var n = num / p * p;
        var culture = CultureInfo.CurrentCulture;
        if (n >= 1_000_000_000)
            return (n / 1_000_000_000d).ToString("0.##", culture) + "B";
        if (n >= 1_000_000)
            return (n / 1_000_000d).ToString("0.##", culture) + "M";
        if (n >= 1000)
            return (n / 1000d).ToString("0.##", culture) + "K";
        return n.ToString("#,0", culture);
    }
}
