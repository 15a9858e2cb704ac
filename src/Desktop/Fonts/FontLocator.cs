/*
 * Searches the given folders in two passes. Find first has CollectWanted map each wanted file name
 * to a path, across all folders, then walks Families in order and takes the first whose regular
 * file turned up. Family order therefore outranks folder order: DejaVuSans.ttf in the last folder
 * beats arial.ttf in the first.
 */
namespace Kestrovar.Desktop.Fonts;

/// <summary>Finds a TrueType font on this machine, in order of preference, without loading it.</summary>
public static class FontLocator
{
    /// <summary>Regular and bold files of each family we like, best first.</summary>
    private static readonly (string Regular, string Bold)[] Families =
    [
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("arial.ttf", "arialbd.ttf"),
        ("Arial.ttf", "Arial Bold.ttf"),
    ];

    public static IEnumerable<string> StandardFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        yield return Path.Combine(home, "Library", "Fonts");
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
    }

    /// <summary>The regular and bold font of the first family found; bold is null when only the regular face exists.</summary>
    public static (string Regular, string? Bold)? Find(IEnumerable<string> folders)
    {
        // Case matters: "arial.ttf" pairs with "arialbd.ttf", but "Arial.ttf" with "Arial
        // Bold.ttf", so folding case would look for the wrong bold.
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in folders)
            CollectWanted(folder, found);
        foreach (var (regular, bold) in Families)
        {
            // A family with only its bold file is passed over.
            if (found.TryGetValue(regular, out var regularPath))
                return (regularPath, found.GetValueOrDefault(bold));
        }
        return null;
    }

    private static void CollectWanted(string folder, Dictionary<string, string> found)
    {
        // StandardFolders lists paths for several systems, so missing ones are normal, and
        // EnumerateFiles would throw on them.
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            return;
        // Looks up to four levels below the folder and skips unreadable subfolders instead of
        // throwing.
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 };
        foreach (var path in Directory.EnumerateFiles(folder, "*.ttf", options))
        {
            var name = Path.GetFileName(path);
            // TryAdd keeps the first path, so earlier folders win duplicates.
            if (IsWanted(name))
                found.TryAdd(name, path);
        }
    }

    private static bool IsWanted(string fileName)
    {
        foreach (var (regular, bold) in Families)
        {
            if (fileName == regular || fileName == bold)
                return true;
        }
        return false;
    }
}
