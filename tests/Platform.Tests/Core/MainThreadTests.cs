/*
 * Checks that code after an await resumes on the thread that ticks the engine, and from within a
 * tick. The engine is built before Fetch starts because an await captures the context current at
 * that moment.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class MainThreadTests
{
    [Fact]
    public void An_awaited_task_continues_on_the_engine_thread_during_a_frame()
    {
        var engine = new Engine();
        var mainThread = Environment.CurrentManagedThreadId;
        int? continuedOn = null;
        var frameAtContinue = -1;

        async Task Fetch()
        {
            // The sleep keeps the task unfinished when it is awaited; a finished task would let
            // the method run on without a frame.
            await Task.Run(() => Thread.Sleep(10));
            continuedOn = Environment.CurrentManagedThreadId;
            frameAtContinue = Time.frameCount;
        }

        var pending = Fetch();
        for (var i = 0; i < 500 && continuedOn is null; i++)
        {
            Thread.Sleep(1);
            engine.Tick(1f / 60f);
        }
        Assert.Equal(mainThread, continuedOn);
        Assert.True(frameAtContinue > 0);
        Assert.True(pending.IsCompletedSuccessfully);
    }
}
