/*
 * Works the sound switch through the booted game's own buttons: off in one level, still off after
 * a reload, then on again, with the played cues showing which clicks were heard.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Shared;

public sealed class SoundInTheGameTests
{
    [Fact]
    public void The_settings_switch_silences_the_menu_and_survives_the_next_level()
    {
        using var game = GameHost.BootToLevel();
        var audio = game.Engine.Audio;
        var player = SoundManager.instance;
        var controller = MediationAdsController.instance;

        game.Click("Setting_Btn");
        game.Click("SelectSound_Btn");
        game.Click("Close_Btn");
        game.Click("Setting_Btn");
        // Opening the settings and switching off are heard; closing and reopening are silent.
        Assert.Equal(["Click", "Click"], audio.Played);

        SceneManager.LoadScene(SceneNames.GamePlay);
        game.WaitForLevel();
        game.Click("Setting_Btn");
        game.RunFrames(1);
        Assert.Equal("speaker_off", game.Find("SoundImage").GetComponent<Image>()!.sprite);
        game.Click("SelectSound_Btn");
        game.Click("Close_Btn");

        // Only the last close adds a click, since switching on is itself silent.
        Assert.Equal(["Click", "Click", "Click"], audio.Played);
        Assert.Same(player, SoundManager.instance);
        Assert.Same(controller, MediationAdsController.instance);
        var clickSources = 0;
        for (var i = 0; i < game.Engine.AudioSources.Count; i++)
            clickSources += game.Engine.AudioSources[i].clip == SoundCues.Click ? 1 : 0;
        // A second sound player made by the reload would bring another source holding the click
        // clip.
        Assert.Equal(1, clickSources);
    }
}
