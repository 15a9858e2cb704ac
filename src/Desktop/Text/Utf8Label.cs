using System.Text;

namespace Kestrovar.Desktop.Text;

/// <summary>
/// A label's text as zero-terminated UTF-8, renewed only when the text changes, so drawing it each frame
/// passes a pointer instead of marshalling a string.
/// </summary>
public sealed class Utf8Label
{
    private byte[] bytes = [0];
    private string? source;

    /// <summary>The text as last set, with its terminating zero.</summary>
    public ReadOnlySpan<byte> Bytes => bytes;

    /// <summary>True when the text differed from the last one (the caller re-measures then).</summary>
    public bool Set(string? text)
    {
        text ??= "";
        if (ReferenceEquals(text, source) || text == source)
            return false;
        source = text;
        var length = Encoding.UTF8.GetByteCount(text);
        if (bytes.Length < length + 1)
            bytes = new byte[length + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        bytes[length] = 0;
        return true;
    }
}
