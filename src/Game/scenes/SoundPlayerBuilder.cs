/*
 * Gives each of the nine cues its own source on a single object and wires them into the
 * SoundManager there, which goes back to the caller.
 */
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Audio;

namespace Kestrovar.Game.Scenes;

/// <summary>Builds the sound player object: nine sources, one per cue, on one object. The cues carry their own loudness.</summary>
public static class SoundPlayerBuilder
{
    public static SoundManager Create()
    {
        var obj = new GameObject("SoundManager");
        var player = obj.AddComponent<SoundManager>();
        player.Click_Audio = Source(obj, SoundCues.Click);
        player.Click_Audio.bus = AudioBus.Interface;
        player.Win_Audio = Source(obj, SoundCues.Win);
        player.Lose_Audio = Source(obj, SoundCues.Lose);
        player.MergePlayer_Audio = Source(obj, SoundCues.MergePlayer);
        // The clip is a single stride, 2π/13 or about 0.48 s with two footfalls, so a longer run
        // needs the loop.
        player.Runner_Audio = Source(obj, SoundCues.Runner, loop: true);
        player.Die_Audio = Source(obj, SoundCues.Die);
        player.NearAttack_Audio = Source(obj, SoundCues.NearAttack);
        player.FarAttack_Audio = Source(obj, SoundCues.FarAttack);
        player.GunShoot_Audio = Source(obj, SoundCues.GunShoot);
        // The double-speed forms get no source of their own; the manager receives them as bare
        // clips beside the nine sources.
        player.NearAttackFast_Clip = SoundCues.NearAttackFast;
        player.RunnerFast_Clip = SoundCues.RunnerFast;
        return player;
    }

    private static AudioSource Source(GameObject obj, AudioClip clip, bool loop = false)
    {
        var source = obj.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
