/*
 * Tests the cues on two levels: the clips' own samples, by peak, loudness and ending, and
 * SoundManager, by the list of cues the mixer has played. The playing tests run inside a
 * ServicesRun, whose splash creates the kept service objects, so the run must be started before
 * SoundManager is used. The on/off switch is the isOnSound value in PlayerPrefs, and pressing the
 * setting panel's sound button flips it.
 */
using Kestrovar.Game.Tests.Screens;
using Kestrovar.Game.Tests.Services;
using Kestrovar.Platform;
using Kestrovar.Platform.Audio;

namespace Kestrovar.Game.Tests.Shared;

public sealed class SoundTests
{
    /// <summary>
    /// The order matters: the test with no stored switch compares the played names with a list in
    /// this same order.
    /// </summary>
    private static readonly Action<SoundManager>[] EveryCue =
    [
        s => s.ClickAudioBtn(), s => s.WinGameSound(), s => s.LoseGameSound(), s => s.MergePlayerAudioBtn(),
        s => s.RunnerAudioBtn(), s => s.DieAudioBtn(), s => s.NearAttackAudioBtn(), s => s.FarAttackAudioBtn(),
        s => s.GunShootAudioBtn(),
    ];

    private static void RequestEveryCue()
    {
        foreach (var cue in EveryCue)
        {
            // The switch is asked again before each cue, and a null answer skips that cue.
            if (SoundManager.IfSoundOn is { } sound)
                cue(sound);
        }
    }

    /// <summary>
    /// The quicker variants are left out because the list must hold nine different names; tests
    /// that need them add them.
    /// </summary>
    private static readonly AudioClip[] Clips =
    [
        SoundCues.Click, SoundCues.Win, SoundCues.Lose, SoundCues.MergePlayer, SoundCues.Runner, SoundCues.Die,
        SoundCues.NearAttack, SoundCues.FarAttack, SoundCues.GunShoot,
    ];

    /// <summary>RMS over the whole clip, in dB of full scale.</summary>
    private static double Loudness(AudioClip clip) =>
        10 * Math.Log10(clip.Samples.Average(s => (double)s * s));

    private static double LevelDb(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        // The mean square is kept at or above 1e-20, so pure silence reads as -200 dB instead of
        // negative infinity. A mean square of 0.01 gives -20 dB.
        return 10 * Math.Log10(Math.Max(sum / samples.Length, 1e-20));
    }

    [Fact]
    public void The_nine_cues_are_distinct_short_sounds_that_ring_out_under_full_scale()
    {
        Assert.Equal(9, Clips.Select(c => c.name).Distinct().Count());
        foreach (var clip in Clips.Append(SoundCues.NearAttackFast).Append(SoundCues.RunnerFast))
        {
            Assert.InRange(clip.length, 0.03f, 2.5f);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
            var peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.1f, Synth.PeakLimit);
            // The 10 ms before the last fade: a cue that is cut while it still rings ends well above this.
            var end = clip.Samples.AsSpan(clip.Samples.Length - 700, 440);
            // The peak is an amplitude and takes a factor of 20, while LevelDb works on squares
            // and takes 10. A gap of 35 dB puts the tail below about 1/56 of the peak.
            Assert.True(20 * Math.Log10(peak) - LevelDb(end) > 35, $"{clip.name} still rings when it ends");
        }
        // No two cues share their opening: each sounds like its own moment.
        for (var i = 0; i < Clips.Length; i++)
        {
            for (var j = i + 1; j < Clips.Length; j++)
                Assert.False(Clips[i].Samples.Take(400).SequenceEqual(Clips[j].Samples.Take(400)));
        }
    }

    [Fact]
    public void Battle_cues_sit_together_with_the_stings_above_and_the_click_and_steps_below()
    {
        double[] battle =
            [.. new[] { SoundCues.NearAttack, SoundCues.NearAttackFast, SoundCues.FarAttack, SoundCues.GunShoot, SoundCues.Die }.Select(Loudness)];
        double[] stings = [.. new[] { SoundCues.Win, SoundCues.Lose, SoundCues.MergePlayer }.Select(Loudness)];
        double[] quiet = [.. new[] { SoundCues.Click, SoundCues.Runner, SoundCues.RunnerFast }.Select(Loudness)];

        // Differences in dB are ratios: battle cues may lie 3 dB apart, about 1.4 times in
        // amplitude. Stings are measured against the battle average, quiet cues against the
        // quietest battle cue.
        Assert.InRange(battle.Max() - battle.Min(), 0, 3);
        Assert.All(stings, s => Assert.InRange(s - battle.Average(), 2, 6));
        Assert.All(quiet, s => Assert.True(s < battle.Min() - 2, $"{s:F1} dB is not below the battle"));
    }

    [Fact]
    public void With_no_switch_stored_every_cue_sounds()
    {
        // The data folder is new for each run, so no switch value is stored and the default has to
        // be on.
        using var run = ServicesRun.Start();

        RequestEveryCue();

        Assert.Equal(["Click", "Win", "Lose", "MergePlayer", "Runner", "Die", "NearAttack", "FarAttack", "GunShoot"],
            run.Audio.Played);
    }

    [Fact]
    public void With_sound_off_no_cue_sounds_anywhere()
    {
        using var run = ServicesRun.Start();
        // Zero means off. It is stored before the panels are built, and a frame runs before the
        // icon is read.
        PlayerPrefs.SetInt(SaveKeys.isOnSound, 0);
        var panels = SmallPanels.Build();
        run.RunFrames(1);
        Assert.Equal("speaker_off", panels.Setting.SoundImage.sprite);

        RequestEveryCue();
        panels.Setting.PressClose();
        panels.Tutorial.PressCloseTuTorial();
        panels.Setting.PressSelectSound();

        Assert.Empty(run.Audio.Played);
        // The last press turned the switch from 0 back to 1, yet even that press made no click.
        Assert.Equal(1, PlayerPrefs.GetInt(SaveKeys.isOnSound, 1));
    }

    [Fact]
    public void The_toggle_clicks_when_turning_off_and_is_silent_when_turning_on()
    {
        using var run = ServicesRun.Start();
        var panels = SmallPanels.Build();
        run.RunFrames(1);
        Assert.Equal("speaker_on", panels.Setting.SoundImage.sprite);

        panels.Setting.PressSelectSound();
        Assert.Equal(["Click"], run.Audio.Played);
        // The fallback passed here is 1, so reading 0 proves that the press really stored the
        // value.
        Assert.Equal(0, PlayerPrefs.GetInt(SaveKeys.isOnSound, 1));
        Assert.Equal("speaker_off", panels.Setting.SoundImage.sprite);

        panels.Setting.PressSelectSound();
        Assert.Equal(["Click"], run.Audio.Played);
        Assert.Equal(1, PlayerPrefs.GetInt(SaveKeys.isOnSound, 1));
        Assert.Equal("speaker_on", panels.Setting.SoundImage.sprite);
    }

    [Fact]
    public void A_run_requested_every_frame_is_one_sound_while_a_click_restarts()
    {
        using var run = ServicesRun.Start();
        var sound = SoundManager.instance!;

        // Sixty requests in sixty frames must leave a single "Runner" entry, because a request is
        // ignored while the steps are sounding.
        for (var frame = 0; frame < 60; frame++)
        {
            sound.RunnerAudioBtn();
            run.RunFrames(1);
        }
        sound.ClickAudioBtn();
        sound.ClickAudioBtn();
        sound.StopRunnerAudioBtn();
        // Stopping steps that are already stopped must do no harm and leave the click playing.
        sound.StopRunnerAudioBtn();

        Assert.Equal(["Runner", "Click", "Click"], run.Audio.Played);
        Assert.False(sound.Runner_Audio.isPlaying);
        Assert.True(sound.Click_Audio.isPlaying);
    }

    [Fact]
    public void The_first_sound_player_survives_reloads_and_a_later_one_stays_silent()
    {
        using var run = ServicesRun.Start();
        // Each load of the level now creates another sound player, so the two reloads below bring
        // two rivals to the first one.
        run.GamePlay = () => SoundPlayerBuilder.Create();
        var first = SoundManager.instance;

        run.ReloadGamePlay();
        run.ReloadGamePlay();
        SoundManager.IfSoundOn?.ClickAudioBtn();

        Assert.Same(first, SoundManager.instance);
        Assert.True(first!.Click_Audio.isPlaying);
        Assert.Equal(["Click"], run.Audio.Played);
    }
}
