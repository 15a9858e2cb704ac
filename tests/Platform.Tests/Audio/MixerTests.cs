/*
 * Drives AudioMixer a sixtieth of a second at a time and checks the samples it writes, which a
 * MixRecorder keeps. Frames advances the mixer alone, while Ticks runs a whole engine, which the
 * pause tests need because pausing belongs to the engine. Cosine tones show the position in a clip
 * sample by sample; constant levels turn the output into level times gain, so a fade or a cut can
 * be read from the numbers. Several tests note the sample count before a change and examine what
 * follows.
 */
using Kestrovar.Platform.Audio;

namespace Kestrovar.Platform.Tests.Audio;

public sealed class MixerTests
{
    private const int FrameSamples = AudioMixer.SampleRate / 60;

    private static AudioClip Constant(float level, float seconds, string name = "tone") =>
        new(name, Enumerable.Repeat(level, (int)(seconds * AudioMixer.SampleRate)).ToArray());

    /// <summary>A cosine, so its first sample is not silent and shows where the clip starts in the mix.</summary>
    private static AudioClip Tone(float hz, float level, float seconds, string name = "tone") =>
        new(name, Enumerable.Range(0, (int)(seconds * AudioMixer.SampleRate))
            .Select(i => level * MathF.Cos(2f * MathF.PI * hz * i / AudioMixer.SampleRate)).ToArray());

    /// <summary>A mixer at full gain, or <paramref name="engine"/>'s, with everything it writes kept.</summary>
    private static (AudioMixer Mixer, MixRecorder Mix) Listening(Engine? engine = null)
    {
        var mixer = engine?.Audio ?? new AudioMixer();
        // At full gain the output of one voice can be compared directly with the clip's own
        // samples.
        mixer.MasterGain = 1f;
        var mix = new MixRecorder();
        mixer.AddOutput(mix);
        return (mixer, mix);
    }

    private static void Frames(AudioMixer mixer, int frames)
    {
        for (var i = 0; i < frames; i++)
            mixer.Advance(1f / 60f);
    }

    [Fact]
    public void A_loop_comes_round_without_a_gap_or_a_seam()
    {
        var (mixer, mix) = Listening();
        // 0.1 s of a 110 Hz tone whose period does not divide the length: the wrap must still follow the clip exactly.
        var clip = Tone(110f, 0.5f, 0.1f);
        mixer.Play(clip, 1f, loop: true);

        Frames(mixer, 30);

        // The mix may open with silence, so the first non-zero sample marks where the clip begins.
        // The 30 frames are 0.5 s, five rounds of the 0.1 s clip, of which three are compared.
        var delay = mix.Samples.FindIndex(s => s != 0f);
        Assert.InRange(delay, 0, 200);
        for (var i = 0; i + delay < mix.Samples.Count && i < 3 * clip.Samples.Length; i++)
            Assert.Equal(clip.Samples[i % clip.Samples.Length], mix.Samples[i + delay], 5);
    }

    [Theory]
    [InlineData(false)] // stopped
    [InlineData(true)] // started again while still sounding
    public void A_stop_or_a_restart_fades_the_old_sound_instead_of_cutting_it(bool restart)
    {
        var (mixer, mix) = Listening(new Engine());
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = Constant(0.6f, 1f);

        source.Play();
        Frames(mixer, 3);
        var before = mix.Samples.Count;
        if (restart)
        {
            // The new clip is silent, so whatever is still heard is the old sound fading. Both
            // cases end at zero and only isPlaying tells them apart.
            source.clip = Constant(0f, 1f);
            source.Play();
        }
        else
        {
            source.Stop();
        }
        Frames(mixer, 3);

        // A fade of 8 ms takes 0.6 down in steps of well under a hundredth; a cut would drop it at once.
        Assert.True(mix.LargestStep(before) < 0.01f, $"largest step {mix.LargestStep(before)}");
        Assert.Equal(0f, mix.Samples[^1], 3);
        Assert.Equal(restart, source.isPlaying);
    }

    [Fact]
    public void Many_loud_sounds_together_stay_under_full_scale_while_a_quiet_one_passes_untouched()
    {
        var (mixer, mix) = Listening();
        // Cosines start at their peak, so without a limiter the eight would open at 8 x 0.9 = 7.2.
        for (var i = 0; i < 8; i++)
            mixer.Play(Tone(200f + 37f * i, 0.9f, 0.5f), 1f, loop: false);
        Frames(mixer, 40);
        Assert.True(mix.Samples.Max(MathF.Abs) <= PeakLimiter.Ceiling, $"peak {mix.Samples.Max(MathF.Abs)}");
        Assert.True(mix.Samples.Max(MathF.Abs) > 0.8f);

        var (quietMixer, quiet) = Listening();
        var tone = Tone(440f, 0.5f, 0.3f);
        quietMixer.Play(tone, 1f, loop: false);
        Frames(quietMixer, 20);
        // At 0.5 the lone tone is below the ceiling, so past the delay it must come through sample
        // for sample.
        var delay = quiet.Samples.FindIndex(s => s != 0f);
        for (var i = 0; i < tone.Samples.Length; i++)
            Assert.Equal(tone.Samples[i], quiet.Samples[i + delay], 5);
    }

    [Fact]
    public void A_clip_sounds_for_its_length_whether_or_not_anything_listens()
    {
        // Ten and a half frames long, so the clip ends inside the eleventh frame.
        var clip = Constant(0.2f, 10.5f * FrameSamples / AudioMixer.SampleRate);
        foreach (var listening in new[] { false, true })
        {
            var mixer = new AudioMixer();
            if (listening)
                mixer.AddOutput(new MixRecorder());
            var voice = mixer.Play(clip, 1f, loop: false);
            var frames = 0;
            while (mixer.IsPlaying(voice))
            {
                mixer.Advance(1f / 60f);
                frames++;
            }
            Assert.Equal(11, frames);
        }
    }

    /// <summary>
    /// The effects bus takes both volumes, 0.4 x 0.5 x 0.25 = 0.05, and the interface bus the
    /// master alone, 0.4 x 0.5 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(AudioBus.Effects, 0.5f * 0.25f)]
    [InlineData(AudioBus.Interface, 0.5f)]
    public void The_master_volume_scales_every_sound_and_the_effects_volume_all_but_the_interface(AudioBus bus, float heard)
    {
        var (mixer, mix) = Listening();
        mixer.MasterVolume = 0.5f;
        mixer.EffectsVolume = 0.25f;
        mixer.Play(Constant(0.4f, 0.5f), 1f, loop: true, bus);
        Frames(mixer, 10);
        Assert.Equal(0.4f * heard, mix.Samples[^1], 4);
    }

    [Fact]
    public void A_volume_change_glides_instead_of_jumping()
    {
        var (mixer, mix) = Listening();
        mixer.Play(Constant(0.6f, 1f), 1f, loop: true);
        Frames(mixer, 3);
        var before = mix.Samples.Count;
        mixer.MasterVolume = 0f;
        Frames(mixer, 3);
        Assert.True(mix.LargestStep(before) < 0.01f, $"largest step {mix.LargestStep(before)}");
        // Exactly zero: the glide has to arrive, not just come close.
        Assert.Equal(0f, mix.Samples[^1]);
    }

    [Fact]
    public void While_the_game_is_paused_its_sound_is_silent_and_waits_where_it_was()
    {
        var engine = new Engine();
        var (mixer, mix) = Listening(engine);
        var voice = mixer.Play(Constant(0.4f, 0.2f), 1f, loop: false);
        Ticks(engine, 3);

        engine.Paused = true;
        var pausedFrom = mix.Samples.Count;
        // One second of pause is five times the clip's 0.2 s, so a clip that kept running would be
        // over by now.
        Ticks(engine, 60);
        Assert.True(mixer.IsPlaying(voice));
        // The mixer goes on writing during the pause, so an output gets silence rather than a gap.
        Assert.Equal(60 * FrameSamples, mix.Samples.Count - pausedFrom);
        Assert.True(mix.Samples.Skip(pausedFrom + 1000).All(s => s == 0f));

        engine.Paused = false;
        // Three frames before the pause and three after it use 0.1 s of the clip, so half of it is
        // still left to hear.
        Ticks(engine, 3);
        Assert.Equal(0.4f, mix.Samples[^1], 3);
        // Into the pause and out of it the sound fades rather than stopping dead.
        Assert.True(mix.LargestStep(pausedFrom - 100) < 0.01f, $"largest step {mix.LargestStep(pausedFrom - 100)}");
    }

    [Fact]
    public void A_pause_asked_to_fade_slowly_fades_out_and_back_in_over_that_time_and_the_next_pause_is_quick_again()
    {
        var engine = new Engine();
        var (mixer, mix) = Listening(engine);
        mixer.Play(Constant(0.4f, 5f), 1f, loop: false);
        Ticks(engine, 3);

        mixer.FadeNextPause(0.4f);
        engine.Paused = true;
        var pausedFrom = mix.Samples.Count;
        Ticks(engine, 30);
        // A fifth of a second is halfway through the 0.4 s fade, so the level should be near half
        // of 0.4, which is 0.2.
        Assert.InRange(mix.Samples[pausedFrom + AudioMixer.SampleRate / 5], 0.15f, 0.25f);
        Assert.Equal(0f, mix.Samples[^1]);

        engine.Paused = false;
        var resumedFrom = mix.Samples.Count;
        Ticks(engine, 30);
        // The resume takes the same slow fade without a second request.
        Assert.InRange(mix.Samples[resumedFrom + AudioMixer.SampleRate / 5], 0.15f, 0.25f);
        Assert.Equal(0.4f, mix.Samples[^1], 3);

        engine.Paused = true;
        var again = mix.Samples.Count;
        Ticks(engine, 3);
        // The request was spent on the first pause and its resume, so this pause is silent within
        // 1000 samples.
        Assert.Equal(0f, mix.Samples[again + 1000]);
    }

    private static void Ticks(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
            engine.Tick(1f / 60f);
    }
}
