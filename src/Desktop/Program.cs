/*
 * Starts the game by overlapping its slow steps. A second thread parses the arguments and may
 * start a session, while the main thread opens a hidden window if a size is guessed. The two join
 * before the parsed command is invoked.
 */
using System.CommandLine;
using Kestrovar.Desktop.Fonts;
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;
using Kestrovar.Desktop.Window;

namespace Kestrovar.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (OperatingSystem.IsWindows())
            WindowsConsole.JoinParent();
        ComposeTable.SkipForTheWindow();
        // Starting takes a window, a font, the options, the save and services and the sound cues: all are got at once.
        var font = PendingFont.Start();
        CueSynthesis.Start();
        GameWindow? early = null;
        EarlySession? session = null;
        ParseResult? parsed = null;
        var starter = new Thread(() =>
        {
            // The lambda captures the variables, not their present values: it runs only at Invoke,
            // after the join, when early and session are settled.
            parsed = DesktopCommandLine.Build(options => GameLauncher.Run(options, font, early, session)).Parse(args);
            if (DesktopCommandLine.OptionsToRun(parsed) is { } options && EarlySession.IsWanted(options))
                session = EarlySession.Start(options);
        });
        starter.Start();
        using (early = EarlyWindow.Guess(args) is { } size ? GameWindow.Open(size, hidden: true) : null)
        {
            starter.Join();
            return parsed!.Invoke();
        }
    }
}
