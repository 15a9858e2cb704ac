using Kestrovar.Platform;
using static Kestrovar.Game.Scenes.Synth;

namespace Kestrovar.Game.Scenes;

/// <summary>
/// The game's nine cues, synthesised once per process on first use; every sound player shares them
/// (clips are read-only sample data).
/// </summary>
public static class SoundCues
{
    private const float C5 = 523.25f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;
    private const float C6 = 1046.5f;

    public static AudioClip Click { get; } = new Synth(0.06f)
        .Add(Wave.Square, 0f, 0.06f, 1800f, 1200f, 0.35f, 0.001f, 0.012f)
        .ToClip("Click");

    // A rising major arpeggio that rings out on the top note.
    public static AudioClip Win { get; } = new Synth(1.1f)
        .Add(Wave.Triangle, 0.00f, 0.30f, C5, C5, 0.45f, 0.005f, 0.12f)
        .Add(Wave.Triangle, 0.12f, 0.30f, E5, E5, 0.45f, 0.005f, 0.12f)
        .Add(Wave.Triangle, 0.24f, 0.30f, G5, G5, 0.45f, 0.005f, 0.12f)
        .Add(Wave.Triangle, 0.36f, 0.74f, C6, C6, 0.5f, 0.005f, 0.3f)
        .Add(Wave.Sine, 0.36f, 0.74f, C6 * 2f, C6 * 2f, 0.12f, 0.005f, 0.2f)
        .ToClip("Win");

    // Three falling notes, the last one sagging in pitch.
    public static AudioClip Lose { get; } = new Synth(1.2f)
        .Add(Wave.Triangle, 0.00f, 0.30f, 392f, 392f, 0.45f, 0.01f, 0.2f)
        .Add(Wave.Triangle, 0.28f, 0.30f, 330f, 330f, 0.45f, 0.01f, 0.2f)
        .Add(Wave.Triangle, 0.56f, 0.64f, 262f, 196f, 0.5f, 0.01f, 0.3f)
        .ToClip("Lose");

    // A bell: two bright partials with a slightly detuned third for shimmer.
    public static AudioClip MergePlayer { get; } = new Synth(0.7f)
        .Add(Wave.Sine, 0f, 0.7f, 880f, 880f, 0.4f, 0.002f, 0.25f)
        .Add(Wave.Sine, 0f, 0.7f, 1318.5f, 1318.5f, 0.3f, 0.002f, 0.18f)
        .Add(Wave.Sine, 0.06f, 0.64f, 1767f, 1767f, 0.2f, 0.002f, 0.12f)
        .ToClip("MergePlayer");

    // Two footfalls in half a second; the source loops it while a unit runs.
    public static AudioClip Runner { get; } = new Synth(0.5f)
        .Add(Wave.Noise, 0.00f, 0.12f, 1f, 1f, 0.9f, 0.002f, 0.03f, 900f)
        .Add(Wave.Sine, 0.00f, 0.10f, 140f, 70f, 0.4f, 0.002f, 0.03f)
        .Add(Wave.Noise, 0.25f, 0.12f, 1f, 1f, 0.8f, 0.002f, 0.03f, 750f)
        .Add(Wave.Sine, 0.25f, 0.10f, 130f, 65f, 0.35f, 0.002f, 0.03f)
        .ToClip("Runner");

    // A groan sliding down, over a dull thud.
    public static AudioClip Die { get; } = new Synth(0.7f)
        .Add(Wave.Triangle, 0f, 0.7f, 420f, 90f, 0.45f, 0.01f, 0.3f)
        .Add(Wave.Noise, 0.05f, 0.3f, 1f, 1f, 0.7f, 0.005f, 0.08f, 500f)
        .ToClip("Die");

    // Steel on steel: a noisy crack with a short metallic ring.
    public static AudioClip NearAttack { get; } = new Synth(0.25f)
        .Add(Wave.Noise, 0f, 0.12f, 1f, 1f, 0.6f, 0.001f, 0.025f, 4000f)
        .Add(Wave.Sine, 0f, 0.25f, 2350f, 2300f, 0.15f, 0.001f, 0.06f)
        .Add(Wave.Sine, 0f, 0.12f, 180f, 90f, 0.35f, 0.001f, 0.03f)
        .ToClip("NearAttack");

    // A string twang and the whoosh of what it let go.
    public static AudioClip FarAttack { get; } = new Synth(0.35f)
        .Add(Wave.Triangle, 0f, 0.2f, 330f, 300f, 0.35f, 0.001f, 0.05f)
        .Add(Wave.Noise, 0.02f, 0.33f, 1f, 1f, 0.5f, 0.06f, 0.08f, 2200f)
        .ToClip("FarAttack");

    // A hard crack with a low boom under it.
    public static AudioClip GunShoot { get; } = new Synth(0.3f)
        .Add(Wave.Noise, 0f, 0.3f, 1f, 1f, 1.2f, 0.0005f, 0.04f, 6000f)
        .Add(Wave.Sine, 0f, 0.25f, 120f, 45f, 0.6f, 0.001f, 0.07f)
        .ToClip("GunShoot");
}
