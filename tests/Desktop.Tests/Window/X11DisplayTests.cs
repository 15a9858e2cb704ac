using Kestrovar.Desktop.Window;

namespace Kestrovar.Desktop.Tests.Window;

public class X11DisplayTests
{
    [Theory]
    [InlineData(":0", true)]
    [InlineData(":0.0", true)]
    [InlineData("unix:0", true)]
    [InlineData(":7", false)]
    [InlineData("remote.example:10.0", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("nonsense", false)]
    [InlineData(":x", false)]
    public void A_local_display_needs_its_socket(string? display, bool reachable)
    {
        // The remote display passes although the file check knows no socket for display 10.
        Assert.Equal(reachable, X11Display.IsReachable(display, path => path == "/tmp/.X11-unix/X0"));
    }
}
