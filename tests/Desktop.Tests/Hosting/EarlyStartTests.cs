/*
 * Covers starting a session in two halves: EarlySession.Start runs on a worker thread, and Open
 * then hands the session to the calling thread. OnWorker plays the worker's part and has ended
 * before Open is called, so whatever goes wrong in Start has to be kept and raised by Open. Each
 * test works in a temporary folder of its own, which Options names as the data folder.
 */
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;
using Kestrovar.Game;
using Kestrovar.Game.Scenes;
using Kestrovar.Game.Shared;
using Kestrovar.Platform.Services.Notifications;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Tests.Hosting;

/// <summary>What a windowed run does on worker threads while its window opens, and how the main thread takes it over.</summary>
public sealed class EarlyStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrovar-early-").FullName;

    [Fact]
    public void A_data_folder_read_on_a_worker_plays_on_the_thread_that_opens_the_session()
    {
        File.WriteAllText(Path.Combine(folder, JsonFilePreferenceStore.FileName), """{ "CountOpenAds": 4 }""");
        var early = OnWorker(() => EarlySession.Start(Options()));

        using (var session = early.Open(540, 960))
        {
            // Three ticks are enough for the start of the services to finish while the splash
            // scene is still up.
            for (var i = 0; i < 3; i++)
                session.Engine.Tick(1f / 60f);

            Assert.Equal("Splash", session.Engine.ActiveSceneName);
            Assert.Equal(5, session.Prefs.GetInt("CountOpenAds"));
            // The services' start awaits a task: its continuation came back to this thread and fetched the remote values.
            Assert.True(ConstanceGame.IS_COMPLETE_SERVICES);
        }

        // The files are read only after the session is disposed, so the count raised from 4 to 5
        // must have reached the disk by then.
        Assert.Contains("\"CountOpenAds\": 5", File.ReadAllText(Path.Combine(folder, JsonFilePreferenceStore.FileName)));
        Assert.Contains("channel_id", File.ReadAllText(Path.Combine(folder, FileNotificationScheduler.FileName)));
    }

    [Fact]
    public void A_failure_to_read_the_folder_is_raised_where_the_session_is_opened()
    {
        var notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "");
        var early = OnWorker(() => EarlySession.Start(Options() with { DataDirectory = notAFolder }));

        Assert.ThrowsAny<IOException>(() => early.Open(540, 960));
    }

    [Fact]
    public void A_second_run_on_a_folder_in_use_is_refused_having_written_nothing()
    {
        // The first copy, as far as the folder can tell.
        using var first = DataFolderLock.Take(folder);

        var second = OnWorker(() => EarlySession.Start(Options()));

        Assert.Throws<DataFolderInUseException>(() => second.Open(540, 960));
        // The folder must be empty even while the first lock is held, so neither the lock nor the
        // refused start may leave an entry in it.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void The_sound_cues_can_be_made_on_a_thread_without_an_engine()
    {
        OnWorker(() =>
        {
            CueSynthesis.Synthesise();
            return 0;
        });

        Assert.NotEmpty(SoundCues.Click.Samples);
        Assert.NotEmpty(SoundCues.Runner.Samples);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private DesktopOptions Options() => new() { DataDirectory = folder, Seed = 7, Frames = 3 };

    /// <summary>
    /// An exception that escaped the work would go unhandled on a bare thread and end the whole
    /// test process. Join waits for the worker, so the result is set before it is read.
    /// </summary>
    private static T OnWorker<T>(Func<T> work)
    {
        T result = default!;
        var worker = new Thread(() => result = work());
        worker.Start();
        worker.Join();
        return result;
    }
}
