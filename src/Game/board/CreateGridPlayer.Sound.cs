using Kestrovar.Game.Shared;

namespace Kestrovar.Game.Board;

/// <summary>The board's cues, behind the sound switch.</summary>
public partial class CreateGridPlayer
{
    partial void PlayClickSound() => SoundManager.IfSoundOn?.ClickAudioBtn();

    // One read of the switch serves both cues.
    partial void PlayEndSound(bool won)
    {
        var sound = SoundManager.IfSoundOn;
        if (won)
            sound?.WinGameSound();
        else
            sound?.LoseGameSound();
    }
}
