using Kestrovar.Platform;
using Kestrovar.Platform.Audio;
using static Kestrovar.Platform.Audio.Synth;

namespace Kestrovar.Game.Scenes;

/// <summary>
/// The game's nine cues, synthesised once per process on first use; every sound player shares them
/// (clips are read-only sample data). Loudness is RMS over each cue's own length: the battle cues sit together,
/// the stings of winning, losing and merging a few dB above them, the click and the steps below. The strike and the
/// stride keep time with the swing and the legs, so each comes in a quicker form for battle speed x2.
/// </summary>
public static class SoundCues
{
    private const float BattleDb = -20f;
    private const float StingDb = -16f;
    private const float QuietDb = -25f;

    private const float C5 = 523.25f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;
    private const float C6 = 1046.5f;

    /// <summary>One game frame; the strike cue is measured in them so that it restarts with each swing.</summary>
    private const float Frame = FixedFrame.Seconds;

    /// <summary>
    /// The swing cycle lasts 49 frames (the animator adds up 1/60 s steps until they reach 0.8 s, which a float sum
    /// does on the 49th); the strike lasts half a frame less, so "start it when it is not sounding",
    /// asked every frame in reach, starts it once per swing, always on the swing's first frame.
    /// </summary>
    private const float StrikeSeconds = 48.5f * Frame;

    /// <summary>Where in the swing the blade meets the target's body.</summary>
    private const float BladeMeets = 0.41f;

    private const float Ring = StrikeSeconds - BladeMeets;

    /// <summary>One stride of the run clip, two footfalls.</summary>
    private const float StrideSeconds = 2f * MathF.PI / 13f;

    public static AudioClip Click { get; } = new Synth(0.05f)
        .Add(Wave.Sine, 0f, 0.035f, 2200f, 1500f, 0.5f, 0.0005f, 0.008f)
        .Add(Wave.Sine, 0f, 0.035f, 4400f, 3000f, 0.15f, 0.0005f, 0.005f)
        .Add(Wave.Sine, 0f, 0.04f, 900f, 700f, 0.4f, 0.0005f, 0.01f)
        .ToClip("Click", QuietDb);

    // A rising major arpeggio that rings out on the top note.
    public static AudioClip Win { get; } = new Synth(1.9f)
        .Add(Wave.Triangle, 0.00f, 0.30f, C5, C5, 0.45f, 0.005f, 0.12f)
        .Add(Wave.Triangle, 0.12f, 0.30f, E5, E5, 0.45f, 0.005f, 0.12f)
        .Add(Wave.Triangle, 0.24f, 0.30f, G5, G5, 0.45f, 0.005f, 0.12f)
        .Add(Wave.Triangle, 0.36f, 1.54f, C6, C6, 0.5f, 0.005f, 0.26f)
        .Add(Wave.Sine, 0.36f, 1.54f, C6 * 2f, C6 * 2f, 0.12f, 0.005f, 0.18f)
        .ToClip("Win", StingDb);

    // Three falling notes, the last one sagging in pitch as it dies away.
    public static AudioClip Lose { get; } = new Synth(2.0f)
        .Add(Wave.Triangle, 0.00f, 0.30f, 392f, 392f, 0.45f, 0.01f, 0.2f)
        .Add(Wave.Triangle, 0.28f, 0.30f, 330f, 330f, 0.45f, 0.01f, 0.2f)
        .Add(Wave.Triangle, 0.56f, 1.44f, 262f, 185f, 0.5f, 0.01f, 0.26f)
        .ToClip("Lose", StingDb);

    // A bell: two bright partials with a slightly detuned third for shimmer, left to ring out.
    public static AudioClip MergePlayer { get; } = new Synth(1.7f)
        .Add(Wave.Sine, 0f, 1.7f, 880f, 880f, 0.4f, 0.002f, 0.3f)
        .Add(Wave.Sine, 0f, 1.7f, 1318.5f, 1318.5f, 0.3f, 0.002f, 0.2f)
        .Add(Wave.Sine, 0.06f, 1.64f, 1767f, 1767f, 0.2f, 0.002f, 0.14f)
        .ToClip("MergePlayer", StingDb);

    /// <summary>One stride at battle speed x1; the source loops it while a hero runs.</summary>
    public static AudioClip Runner { get; } = Stride(1f);

    /// <summary>The stride at battle speed x2, when the legs swing twice as fast.</summary>
    public static AudioClip RunnerFast { get; } = Stride(2f);

    // A groan sliding down, over a dull thud.
    public static AudioClip Die { get; } = new Synth(1.1f)
        .Add(Wave.Triangle, 0f, 1.1f, 420f, 90f, 0.45f, 0.01f, 0.22f)
        .Add(Wave.Noise, 0.05f, 0.3f, 1f, 1f, 0.7f, 0.005f, 0.08f, 500f)
        .ToClip("Die", BattleDb);

    /// <summary>The strike at battle speed x1; one swing long.</summary>
    public static AudioClip NearAttack { get; } = Strike(1f);

    /// <summary>The strike at battle speed x2: the same sound twice as quick, so each swing still starts one, in step.</summary>
    public static AudioClip NearAttackFast { get; } = Strike(2f);

    // A plucked bowstring, low and woody, and the whoosh of what it let go.
    public static AudioClip FarAttack { get; } = new Synth(0.5f)
        .Pluck(0f, 0.5f, 147f, 0.8f, 0.15f, 0.25f)
        .Pluck(0f, 0.3f, 294f, 0.2f, 0.06f, 0.4f)
        .Add(Wave.Noise, 0.02f, 0.3f, 1f, 1f, 0.12f, 0.05f, 0.06f, 1200f)
        .ToClip("FarAttack", BattleDb);

    // A deep shot: a short crack, a burst of dark noise and a low boom that falls away.
    public static AudioClip GunShoot { get; } = new Synth(0.6f)
        .Add(Wave.Noise, 0f, 0.02f, 1f, 1f, 0.7f, 0.0003f, 0.004f)
        .Add(Wave.Noise, 0f, 0.3f, 1f, 1f, 0.9f, 0.001f, 0.05f, 1200f)
        .Add(Wave.Sine, 0f, 0.55f, 90f, 38f, 0.9f, 0.002f, 0.12f)
        .ToClip("GunShoot", BattleDb);

    // A blade meeting steel: a sharp tick, then inharmonic partials that ring and shimmer, over a short knock.
    // At a higher battle speed every time in it shrinks alike and the pitches stay.
    private static AudioClip Strike(float speed)
    {
        var meets = BladeMeets / speed;
        var ring = Ring / speed;
        return new Synth(StrikeSeconds / speed)
            .Add(Wave.Noise, meets, 0.012f / speed, 1f, 1f, 0.35f, 0.0003f / speed, 0.002f / speed)
            .Add(Wave.Sine, meets, ring, 1650f, 1640f, 0.2f, 0.0008f / speed, 0.11f / speed)
            .Add(Wave.Sine, meets, ring, 2630f, 2610f, 0.35f, 0.0005f / speed, 0.1f / speed)
            .Add(Wave.Sine, meets, ring, 3910f, 3890f, 0.25f, 0.0005f / speed, 0.08f / speed)
            .Add(Wave.Sine, meets, ring, 5870f, 5850f, 0.15f, 0.0005f / speed, 0.06f / speed)
            .Add(Wave.Sine, meets, 0.1f / speed, 160f, 90f, 0.3f, 0.001f / speed, 0.03f / speed)
            .ToClip("NearAttack", BattleDb);
    }

    // Two soft footfalls, one stride of the run.
    private static AudioClip Stride(float speed)
    {
        var stride = StrideSeconds / speed;
        return new Synth(stride)
            .Step(0f, 1f, speed)
            .Step(stride / 2f, 0.85f, speed)
            .ToClip("Runner", QuietDb);
    }

    /// <summary>A footfall: a low thump, the dull noise of the sole and a little scuff.</summary>
    private static Synth Step(this Synth synth, float at, float level, float speed) => synth
        .Add(Wave.Sine, at, 0.12f / speed, 110f, 55f, 0.6f * level, 0.002f / speed, 0.03f / speed)
        .Add(Wave.Noise, at, 0.09f / speed, 1f, 1f, 0.5f * level, 0.002f / speed, 0.02f / speed, 500f)
        .Add(Wave.Noise, at + 0.005f / speed, 0.03f / speed, 1f, 1f, 0.15f * level, 0.001f / speed, 0.008f / speed, 2500f);
}
