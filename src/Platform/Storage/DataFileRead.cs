namespace Kestrovar.Platform.Storage;

/// <summary>What reading a file of the data folder found: nothing there, its bytes, or why it cannot be read.</summary>
public readonly record struct DataFileRead(DataFileStatus Status, byte[] Bytes, string Problem)
{
    public static DataFileRead Missing => new(DataFileStatus.Missing, [], "");

    public static DataFileRead Unreadable(string problem) => new(DataFileStatus.Unreadable, [], problem);

    public static DataFileRead Of(byte[] bytes) => new(DataFileStatus.Read, bytes, "");
}
