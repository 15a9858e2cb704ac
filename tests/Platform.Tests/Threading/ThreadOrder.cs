namespace Kestrovar.Platform.Tests.Threading;

/// <summary>
/// Several producer threads each hand in numbered items; afterwards the record shows whether every
/// item arrived, whether each producer's items kept their order, and which thread ran them.
/// </summary>
internal sealed class ThreadOrder
{
    public const int Producers = 8;
    public const int ItemsPerProducer = 400;

    private readonly List<(int Producer, int Item, int RunOn)> ran = [];

    public int Count => ran.Count;

    public void Record(int producer, int item) => ran.Add((producer, item, Environment.CurrentManagedThreadId));

    public static void Produce(Action<int, int> handIn)
    {
        var start = new Barrier(Producers);
        var threads = Enumerable.Range(0, Producers).Select(p => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < ItemsPerProducer; i++)
                handIn(p, i);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
    }

    public void AssertAllRanInOrderOn(int threadId)
    {
        Assert.Equal(Producers * ItemsPerProducer, ran.Count);
        Assert.All(ran, r => Assert.Equal(threadId, r.RunOn));
        foreach (var group in ran.GroupBy(r => r.Producer))
            Assert.Equal(Enumerable.Range(0, ItemsPerProducer), group.Select(r => r.Item));
    }
}
