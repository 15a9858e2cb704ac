/*
 * Presses the close handlers of the tutorial and the no-internet alert directly on panels from
 * SmallPanels, then checks what is active, saved and played.
 */
using Kestrovar.Game.Tests.Services;
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Screens;

public sealed class SmallPanelTests
{
    [Fact]
    public void Closing_the_tutorial_ends_it_for_good_and_shows_the_main_panel()
    {
        using var run = ServicesRun.Start();
        var panels = SmallPanels.Build();

        panels.Tutorial.PressCloseTuTorial();

        // The saved flag is what makes the ending permanent; hiding the panel alone would not
        // outlast the run.
        Assert.Equal(1, PlayerPrefs.GetInt(SaveKeys.Tutorial));
        Assert.False(panels.Tutorial.gameObject.activeSelf);
        Assert.True(panels.Tutorial.MainPanel.activeSelf);
        Assert.Equal(["Click"], run.Audio.Played);
    }

    [Fact]
    public void The_no_internet_alert_only_closes_itself()
    {
        using var run = ServicesRun.Start();
        var panels = SmallPanels.Build();

        panels.Alert.PressCloseAlert();

        Assert.False(panels.Alert.gameObject.activeSelf);
        // Unlike the tutorial, which plays one click, the alert closes without a sound.
        Assert.Empty(run.Audio.Played);
    }
}
