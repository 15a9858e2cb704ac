using System.Globalization;
using System.Text;

namespace Kestrovar.Platform.Diagnostics;

/// <summary>
/// Values from the player's files as log lines show them: quoted, shortened and escaped, so a damaged value can
/// neither fill the log nor forge a line of its own.
/// </summary>
public static class LogText
{
    public const int QuotedLength = 60;

    /// <summary>The value in double quotes; control characters, quotes and backslashes escaped; a long one cut with its length.</summary>
    public static string Quote(string value)
    {
        var text = new StringBuilder(Math.Min(value.Length, QuotedLength) + 24).Append('"');
        var shown = Math.Min(value.Length, QuotedLength);
        for (var i = 0; i < shown; i++)
            AppendEscaped(text, value[i]);
        text.Append('"');
        if (value.Length > QuotedLength)
            text.Append(CultureInfo.InvariantCulture, $"... ({value.Length} characters)");
        return text.ToString();
    }

    private static void AppendEscaped(StringBuilder text, char c)
    {
        switch (c)
        {
            case '"' or '\\':
                text.Append('\\').Append(c);
                break;
            case '\n':
                text.Append("\\n");
                break;
            case '\r':
                text.Append("\\r");
                break;
            case '\t':
                text.Append("\\t");
                break;
            default:
                if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029')
                    text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
                else
                    text.Append(c);
                break;
        }
    }
}
