using System.Runtime.CompilerServices;
using Kestrovar.Game;
using Kestrovar.Game.Scenes;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// The game synthesises its sound cues on first use, which is the first frame: a worker thread makes them while
/// the window opens instead. They are plain sample data, the same whichever thread makes them.
/// </summary>
public static class CueSynthesis
{
    public static void Start() =>
        new Thread(Synthesise) { IsBackground = true, Name = "sound cues" }.Start();

    public static void Synthesise()
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(typeof(SoundCues).TypeHandle);
        }
        catch (TypeInitializationException)
        {
            // The game meets the same failure when it first plays a cue, and reports it there.
        }
    }
}
