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
        // Starting takes a window, a font, the options and compiled code: all four are got at once.
        var font = PendingFont.Start();
        JitWarmup.Start(typeof(Program).Assembly, typeof(Platform.Engine).Assembly, typeof(Game.KestrovarGame).Assembly);
        GameWindow? early = null;
        ParseResult? parsed = null;
        var parser = new Thread(() => parsed = DesktopCommandLine.Build(options => GameLauncher.Run(options, font, early)).Parse(args));
        parser.Start();
        using (early = EarlyWindow.Guess(args) is { } size ? GameWindow.Open(size, hidden: true) : null)
        {
            parser.Join();
            return parsed!.Invoke();
        }
    }
}
