/*
 * Checks how a notification leaves the game: as arguments to a desktop program when one is found
 * on the search path, and as a log line when none is. The first test puts its own small shell
 * script under the program's name in a temporary folder and reads back the arguments it received.
 */
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services.Notifications;
using Kestrovar.Platform.Tests.Storage;

namespace Kestrovar.Platform.Tests.Services;

// It starts the notification program, a child process.
[Collection(ChildProcessCollection.Name)]
public sealed class DesktopNotificationPresenterTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Texts_reach_the_program_as_plain_arguments_that_no_shell_or_option_parser_touches()
    {
        // The program is a shell script that needs Unix file modes, so the test passes without
        // checking anything on Windows.
        if (OperatingSystem.IsWindows())
            return;
        var received = folder.File("arguments.txt");
        var program = folder.File(DesktopNotificationPresenter.ProgramName);
        // Writes one argument per line to a side file and renames it when done. The waiting loop
        // looks only for the final name, so it cannot read a half-written list.
        File.WriteAllText(program, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{received}.part'\nmv '{received}.part' '{received}'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var presenter = new DesktopNotificationPresenter(log, folder.Path);

        // The title looks like an option and the text holds shell syntax. Both must arrive
        // unchanged, with the -- before them ending the options.
        presenter.Show(Notification("--urgency=critical", "$(touch pwned); `id` \"quoted\" & more"));

        // Show does not hand back the child process, so the test polls for its result. If ten
        // seconds pass without a file, the read below throws and the test fails.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(received) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Assert.Equal(
            ["--app-name=Kestrovar", "--", "--urgency=critical", "$(touch pwned); `id` \"quoted\" & more"],
            File.ReadAllLines(received));
        Assert.False(File.Exists(folder.File("pwned")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Without_the_program_the_notification_becomes_a_log_line()
    {
        // One relative entry and one folder without the program: the search finds nothing, and the
        // log line is the only trace.
        var presenter = new DesktopNotificationPresenter(log, searchPath: "relative/bin" + Path.PathSeparator + folder.Path);

        presenter.Show(Notification("Kestrovar!", "Come back"));

        Assert.False(presenter.CanShowOnDesktop);
        Assert.Equal(["Notification: Kestrovar! - Come back"], log.Lines);
    }

    private static ScheduledNotification Notification(string title, string text) =>
        new(1, "channel_id", new LocalNotification(title, text, "icon_small", "icon_large", DateTime.UnixEpoch));
}
