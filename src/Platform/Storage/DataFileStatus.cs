namespace Kestrovar.Platform.Storage;

public enum DataFileStatus
{
    Missing,
    Read,
    /// <summary>Something is there but it is not a regular file of a sensible size, or reading it failed.</summary>
    Unreadable,
}
