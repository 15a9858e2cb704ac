using Kestrovar.Platform;
using Kestrovar.Platform.Audio;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Shared;

/// <summary>
/// The one sound player of the run: the first to start registers itself and survives every scene load;
/// a later one stays in its scene unused. The cues never look at the sound switch: callers go through
/// <see cref="IfSoundOn"/>.
/// </summary>
public sealed class SoundManager : MonoBehaviour
{
    private static readonly RunLocal<SoundManager> Registered = new();

    public static SoundManager? instance { get => Registered.Value; set => Registered.Value = value; }

    public AudioSource Click_Audio = null!;
    public AudioSource Win_Audio = null!;
    public AudioSource Lose_Audio = null!;
    public AudioSource MergePlayer_Audio = null!;
    public AudioSource Runner_Audio = null!;
    public AudioSource Die_Audio = null!;
    public AudioSource NearAttack_Audio = null!;
    public AudioSource FarAttack_Audio = null!;
    public AudioSource GunShoot_Audio = null!;

    /// <summary>
    /// The strike and the stride for a battle at x2, twice as quick, so a swing still starts one clang and the steps
    /// keep up with the legs; at x1 the sources' own clips play. A strike takes the speed at its start; the running
    /// loop changes step as soon as the speed does.
    /// </summary>
    public AudioClip? NearAttackFast_Clip;
    public AudioClip? RunnerFast_Clip;

    private AudioClip? nearAttackClip;
    private AudioClip? runnerClip;

    private PlayerChoices? choices;

    /// <summary>Whether some hero asked for the run this frame.</summary>
    private bool runAsked;

    /// <summary>
    /// The sound gate: the registered player when "isOnSound" reads exactly 1 (missing counts as 1), else
    /// null. Read at every request, so the settings toggle takes effect at the next cue:
    /// <c>SoundManager.IfSoundOn?.ClickAudioBtn();</c>
    /// </summary>
    public static SoundManager? IfSoundOn =>
        PlayerPrefs.GetInt(SaveKeys.isOnSound, 1) == 1 && instance.Exists() ? instance : null;

    protected override void Start()
    {
        if (instance.Exists())
            return;
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void ClickAudioBtn() => Click_Audio.Play();

    public void GunShootAudioBtn() => GunShoot_Audio.Play();

    public void WinGameSound() => StartIfSilent(Win_Audio);

    public void LoseGameSound() => StartIfSilent(Lose_Audio);

    public void MergePlayerAudioBtn() => StartIfSilent(MergePlayer_Audio);

    /// <summary>Asked every frame by each hero that runs; the loop plays on while any hero asks (see <see cref="LateUpdate"/>).</summary>
    public void RunnerAudioBtn()
    {
        runAsked = true;
        var stride = InTempo(Runner_Audio, ref runnerClip, RunnerFast_Clip);
        if (!Runner_Audio.isPlaying || Runner_Audio.clip != stride)
            PlayWith(Runner_Audio, stride);
    }

    public void DieAudioBtn() => StartIfSilent(Die_Audio);

    public void NearAttackAudioBtn()
    {
        if (!NearAttack_Audio.isPlaying)
            PlayWith(NearAttack_Audio, InTempo(NearAttack_Audio, ref nearAttackClip, NearAttackFast_Clip));
    }

    public void FarAttackAudioBtn() => StartIfSilent(FarAttack_Audio);

    public void StopRunnerAudioBtn()
    {
        if (Runner_Audio.isPlaying)
            Runner_Audio.Stop();
    }

    /// <summary>
    /// The footsteps stop at the end of the first frame in which no hero ran. One hero arriving while another still
    /// runs leaves the loop alone: stopping it there would restart it every frame, a buzz instead of steps.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!runAsked)
            StopRunnerAudioBtn();
        runAsked = false;
    }

    // Combat asks for these every frame while a unit walks or strikes: one continuous sound, not a restart per frame.
    private static void StartIfSilent(AudioSource source)
    {
        if (!source.isPlaying)
            source.Play();
    }

    /// <summary>
    /// The clip for the speed the battle runs at; the source's own clip, remembered on first use, is the x1 one. Only
    /// battles ask for these cues, so the chosen speed is the battle's from the fight's first frame on (the engine
    /// takes it up only from the next one).
    /// </summary>
    private AudioClip? InTempo(AudioSource source, ref AudioClip? normal, AudioClip? fast)
    {
        normal ??= source.clip;
        // Looked up once: every running hero asks every frame, and the run's choices stay the same object.
        choices ??= Engine.Current.Services.Find<PlayerChoices>();
        var speed = choices?.BattleSpeed ?? 1;
        return speed > 1 && fast is not null ? fast : normal;
    }

    private static void PlayWith(AudioSource source, AudioClip? clip)
    {
        source.clip = clip;
        source.Play();
    }
}
