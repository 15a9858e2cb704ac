using Kestrovar.Desktop.Fonts;
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;

namespace Kestrovar.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The font is rasterised while the options are parsed and the window opens.
        var font = PendingFont.Start();
        return DesktopCommandLine.Build(options => GameLauncher.Run(options, font)).Parse(args).Invoke();
    }
}
