/*
 * Carries a value in the one slot its Kind names. The Of overloads set both together, and
 * JsonLinesAnalytics reads only the slot that Kind selects.
 */
namespace Kestrovar.Platform.Services.Online;

/// <summary>One named value of an analytics event: an integer, a number or a text.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, long integer, double number, string? text, AnalyticsParameterKind kind)
    {
        Name = name;
        Integer = integer;
        Number = number;
        Text = text;
        Kind = kind;
    }

    public string Name { get; }

    public AnalyticsParameterKind Kind { get; }

    public long Integer { get; }

    public double Number { get; }

    public string? Text { get; }

    /// <summary>
    /// An int argument also lands here, since C# prefers long to double: 3 is an Integer, 3.0 a
    /// Number.
    /// </summary>
    public static AnalyticsParameter Of(string name, long value) => new(name, value, 0, null, AnalyticsParameterKind.Integer);

    public static AnalyticsParameter Of(string name, double value) => new(name, 0, value, null, AnalyticsParameterKind.Number);

    public static AnalyticsParameter Of(string name, string value) => new(name, 0, 0, value, AnalyticsParameterKind.Text);
}

public enum AnalyticsParameterKind
{
    Integer,
    Number,
    Text,
}
