namespace Kestrovar.Desktop.Options;

/// <summary>
/// Whether a path from the command line or the environment names what the player typed. .NET turns bytes that are
/// not UTF-8 into replacement characters, so such a path names another folder than the one meant (a fresh game
/// beside the real save): such paths are refused, never used.
/// </summary>
public static class PathText
{
    public static bool IsFaithful(string path)
    {
        for (var i = 0; i < path.Length; i++)
        {
            var c = path[i];
            if (c == '\uFFFD')
                return false;
            if (char.IsHighSurrogate(c) && i + 1 < path.Length && char.IsLowSurrogate(path[i + 1]))
                i++;
            else if (char.IsSurrogate(c))
                return false;
        }
        return true;
    }
}
