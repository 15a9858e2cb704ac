/*
 * Checks how WindowOpenFailure sorts the library's log messages into those that pass, those held
 * for later and those that are fatal to opening a window. Classify also fills in a reason through
 * its ref argument, and Describe turns that reason into the text for the player.
 */
using Kestrovar.Desktop.Window;
using static Kestrovar.Desktop.Window.WindowOpenFailure;

namespace Kestrovar.Desktop.Tests.Window;

public class WindowOpenFailureTests
{
    /// <summary>
    /// The reason is the text after "Description: ". A code that is not a number, such as 655x,
    /// makes the message pass and leaves the reason null.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", Verdict.Fatal, "GLX: Failed to create context: GLXBadFBConfig")]
    [InlineData("GLFW: Error: 65543 Description: WGL: Failed to create OpenGL context", Verdict.Fatal, "WGL: Failed to create OpenGL context")]
    [InlineData("GLFW: Error: 65542 Description: GLX: No GLX extension", Verdict.Fatal, "GLX: No GLX extension")]
    [InlineData("GLFW: Error: 65545 Description: WGL: Failed to find a suitable pixel format", Verdict.Fatal, "WGL: Failed to find a suitable pixel format")]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :102", Verdict.Held, "X11: Failed to open display :102")]
    [InlineData("GLFW: Failed to initialize GLFW", Verdict.Fatal, "the windowing system did not start")]
    [InlineData("GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position", Verdict.Pass, null)]
    [InlineData("GLFW: Error: 655x Description: odd", Verdict.Pass, null)]
    [InlineData("TEXTURE: Failed to load texture", Verdict.Pass, null)]
    public void Only_errors_that_leave_no_window_end_the_run(string message, Verdict verdict, string? reason)
    {
        string? seen = null;
        Assert.Equal(verdict, Classify(message, ref seen));
        Assert.Equal(reason, seen);
    }

    [Fact]
    public void A_display_that_refused_is_named_when_the_library_then_gives_up()
    {
        // One variable goes through both calls. The held message stores its reason there, and the
        // general failure after it must keep that reason; starting from null it would say that the
        // windowing system did not start.
        string? reason = null;
        Classify("GLFW: Error: 65550 Description: X11: Failed to open display :102", ref reason);

        Assert.Equal(Verdict.Fatal, Classify("GLFW: Failed to initialize GLFW", ref reason));
        Assert.Contains("X11: Failed to open display :102", Describe(reason!), StringComparison.Ordinal);
        Assert.Contains("needs a display with OpenGL 3.3", Describe(reason!), StringComparison.Ordinal);
    }

    [Fact]
    public void Messages_outside_the_window_opening_pass_as_they_are()
    {
        // Classify calls this same message fatal, but no window is being opened here, so Watch
        // must not claim it.
        Assert.False(Watch("GLFW: Failed to initialize GLFW"));
    }
}
