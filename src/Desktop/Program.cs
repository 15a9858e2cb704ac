using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;

namespace Kestrovar.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopCommandLine.Build(GameLauncher.Run).Parse(args).Invoke();
}
