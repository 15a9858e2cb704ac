/*
 * Builds a line chart as SVG text and returns it as one string. The value range is settled first
 * from all series together, then two local functions turn a level and a value into pixels for the
 * shading, grid, labels and lines. SVG paints in document order, so the appends run from back to
 * front: shading, grid, frame, legend box, then the series. One helper cuts a series at its gaps
 * and another picks the grid values. No state is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Kestrovar.Bench.Balance;

/// <summary>One line of a chart: a value per level, from level 1; NaN where the level has none (no player reached it).</summary>
internal sealed record ChartSeries(string Name, string Color, bool Dashed, IReadOnlyList<double> Values);

/// <summary>
/// A line chart over the levels as a small SVG file: boss and bonus levels shaded, a linear or a log value axis, a
/// legend. A few dozen lines of our own serve better here than a plotting package and its native dependencies.
/// </summary>
internal static class SvgChart
{
    /// <summary>
    /// The margins leave a plot area of 800 by 326 pixels; the axis labels, title and level numbers
    /// live outside it.
    /// </summary>
    private const double Width = 900, Height = 420, Left = 80, Right = 20, Top = 44, Bottom = 50;
    private const string BossShade = "#f6d5d5", BonusShade = "#f6ecc8";

    public static string Lines(string title, string valueName, IReadOnlyList<string> kinds, IReadOnlyList<ChartSeries> series, bool log)
    {
        var levels = kinds.Count;
        // A log axis cannot place zero or less, so such values have no say in its range. The
        // fallback of 1 keeps Min and Max from throwing when no value remains.
        var values = series.SelectMany(s => s.Values).Where(v => !double.IsNaN(v) && (!log || v > 0)).DefaultIfEmpty(1).ToList();
        // A log axis is widened to whole decades: values from 30 to 4200 give 10 to 10000. A
        // linear one starts at 0 and reaches at least 1, so Y never divides by zero.
        var (low, high) = log
            ? (Math.Pow(10, Math.Floor(Math.Log10(values.Min()))), Math.Pow(10, Math.Ceiling(Math.Log10(Math.Max(values.Max(), 10)))))
            : (0, Math.Max(1, Math.Ceiling(values.Max())));
        // When every value is the same power of ten, say 100, both ends come out as 100 and Y
        // would divide by zero; one more decade is added.
        if (log && high <= low)
            high = low * 10;
        // Each level owns an equal column and sits in its middle: of 40 levels, level 1 is at 90
        // in a column from 80 to 100. Half levels therefore give the column edges.
        double X(double level) => Left + (level - 0.5) / levels * (Width - Left - Right);
        // SVG's y grows downwards, so heights are taken off the bottom edge, 370. On a log axis
        // from 10 to 10000, 100 lies a third of the way up, at about 261; anything below the low
        // end is drawn on the bottom edge.
        double Y(double v) => log
            ? Height - Bottom - (Math.Log10(Math.Max(v, low)) - Math.Log10(low)) / (Math.Log10(high) - Math.Log10(low)) * (Height - Top - Bottom)
            : Height - Bottom - v / high * (Height - Top - Bottom);

        var svg = new StringBuilder();
        svg.Append(Inv($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" font-family=\"sans-serif\" font-size=\"12\">\n"));
        svg.Append(Inv($"<rect width=\"{Width}\" height=\"{Height}\" fill=\"white\"/>\n"));
        svg.Append(Inv($"<text x=\"{Width / 2}\" y=\"22\" text-anchor=\"middle\" font-size=\"15\">{Escape(title)}</text>\n"));
        for (var i = 0; i < levels; i++)
        {
            var shade = kinds[i] switch { "boss" => BossShade, "bonus" => BonusShade, _ => null };
            if (shade is not null)
                svg.Append(Inv($"<rect x=\"{X(i + 0.5):F1}\" y=\"{Top}\" width=\"{X(i + 1.5) - X(i + 0.5):F1}\" height=\"{Height - Top - Bottom}\" fill=\"{shade}\" stroke=\"none\"/>\n"));
        }
        foreach (var (value, label) in Ticks(low, high, log))
        {
            svg.Append(Inv($"<line x1=\"{Left}\" x2=\"{Width - Right}\" y1=\"{Y(value):F1}\" y2=\"{Y(value):F1}\" stroke=\"#ddd\"/>\n"));
            svg.Append(Inv($"<text x=\"{Left - 6}\" y=\"{Y(value) + 4:F1}\" text-anchor=\"end\">{label}</text>\n"));
        }
        for (var level = 1; level <= levels; level++)
        {
            if (level == 1 || level % 5 == 0)
                svg.Append(Inv($"<text x=\"{X(level):F1}\" y=\"{Height - Bottom + 16}\" text-anchor=\"middle\">{level}</text>\n"));
        }
        svg.Append(Inv($"<text x=\"{(Left + Width - Right) / 2}\" y=\"{Height - 12}\" text-anchor=\"middle\">level (shaded: boss red, bonus gold)</text>\n"));
        svg.Append(Inv($"<text transform=\"translate(16 {(Top + Height - Bottom) / 2}) rotate(-90)\" text-anchor=\"middle\">{Escape(valueName)}</text>\n"));
        svg.Append(Inv($"<rect x=\"{Left}\" y=\"{Top}\" width=\"{Width - Left - Right}\" height=\"{Height - Top - Bottom}\" fill=\"none\" stroke=\"#888\"/>\n"));
        // The white fill hides grid and shading behind the legend, but the series are appended
        // later and can cross it.
        svg.Append(Inv($"<rect x=\"{Width - Right - 198}\" y=\"{Top + 4}\" width=\"194\" height=\"{series.Count * 16 + 8}\" fill=\"white\" stroke=\"#888\"/>\n"));
        for (var s = 0; s < series.Count; s++)
        {
            var line = series[s];
            var dash = line.Dashed ? " stroke-dasharray=\"6 4\"" : "";
            foreach (var run in Runs(line.Values))
            {
                // Runs yields indexes from 0 while X takes levels from 1.
                var points = string.Join(' ', run.Select(i => Inv($"{X(i + 1):F1},{Y(line.Values[i]):F1}")));
                svg.Append(Inv($"<polyline points=\"{points}\" fill=\"none\" stroke=\"{line.Color}\" stroke-width=\"2\"{dash}/>\n"));
            }
            var legendY = Top + 16 + s * 16;
            svg.Append(Inv($"<line x1=\"{Width - Right - 190}\" x2=\"{Width - Right - 165}\" y1=\"{legendY - 4}\" y2=\"{legendY - 4}\" stroke=\"{line.Color}\" stroke-width=\"2\"{dash}/>\n"));
            svg.Append(Inv($"<text x=\"{Width - Right - 160}\" y=\"{legendY}\">{Escape(line.Name)}</text>\n"));
        }
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>The stretches of levels that have a value, each drawn as one line.</summary>
    private static IEnumerable<List<int>> Runs(IReadOnlyList<double> values)
    {
        var run = new List<int>();
        // Goes one step past the end so that a run reaching the last value is also handed out.
        // Values 3, 5, NaN, 7 give the runs 0, 1 and 3.
        for (var i = 0; i <= values.Count; i++)
        {
            if (i < values.Count && !double.IsNaN(values[i]))
            {
                run.Add(i);
                continue;
            }
            if (run.Count > 0)
                yield return run;
            // A new list, not a cleared one: the old one now belongs to the caller.
            run = [];
        }
    }

    /// <summary>Grid lines: every decade on a log axis; on a linear one, about six round steps.</summary>
    private static IEnumerable<(double Value, string Label)> Ticks(double low, double high, bool log)
    {
        if (log)
        {
            // The slack keeps the top decade when repeated multiplication rounds slightly above
            // it.
            for (var v = low; v <= high * 1.0001; v *= 10)
                yield return (v, Inv($"1e{Math.Log10(v):F0}"));
            yield break;
        }
        // Steps are whole numbers, at least 1. A high of 50 gives steps of 9 and lines from 0 to
        // 45, so the top edge need not have a line.
        var step = Math.Max(1, Math.Ceiling(high / 6));
        for (var v = 0.0; v <= high + 1e-9; v += step)
            yield return (v, Inv($"{v:G}"));
    }

    /// <summary>
    /// The ampersand goes first, or the one in an escaped "&lt;" would be escaped again. Quotes
    /// stay as they are, so this suits element text, not attributes.
    /// </summary>
    private static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is set; a decimal comma
    /// would corrupt the coordinate pairs.
    /// </summary>
    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
