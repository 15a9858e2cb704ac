using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes;

/// <summary>Builds the sound player object: nine sources, one per cue, on one object.</summary>
public static class SoundPlayerBuilder
{
    public static SoundManager Create()
    {
        var obj = new GameObject("SoundManager");
        var player = obj.AddComponent<SoundManager>();
        player.Click_Audio = Source(obj, SoundCues.Click, 0.8f);
        player.Win_Audio = Source(obj, SoundCues.Win, 0.9f);
        player.Lose_Audio = Source(obj, SoundCues.Lose, 0.9f);
        player.MergePlayer_Audio = Source(obj, SoundCues.MergePlayer, 0.8f);
        player.Runner_Audio = Source(obj, SoundCues.Runner, 0.5f, loop: true);
        player.Die_Audio = Source(obj, SoundCues.Die, 0.7f);
        player.NearAttack_Audio = Source(obj, SoundCues.NearAttack, 0.6f);
        player.FarAttack_Audio = Source(obj, SoundCues.FarAttack, 0.6f);
        player.GunShoot_Audio = Source(obj, SoundCues.GunShoot, 0.6f);
        return player;
    }

    private static AudioSource Source(GameObject obj, AudioClip clip, float volume, bool loop = false)
    {
        var source = obj.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.loop = loop;
        return source;
    }
}
