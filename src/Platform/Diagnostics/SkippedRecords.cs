namespace Kestrovar.Platform.Diagnostics;

/// <summary>
/// The records one read skips: the first few get a line each, the rest one closing count, so a huge damaged value
/// costs a few lines of log rather than one per record.
/// </summary>
public sealed class SkippedRecords(string what, Action<string> log)
{
    public const int Listed = 3;

    public int Count { get; private set; }

    public void Add(string record, string problem)
    {
        if (++Count <= Listed)
            log($"Skipped {what} {LogText.Quote(record)}: {problem}.");
    }

    /// <summary>Logs how many went unlisted, if any; call once the read is done.</summary>
    public void Finish()
    {
        if (Count > Listed)
            log($"Skipped {Count - Listed} more like these ({Count} in all).");
    }
}
