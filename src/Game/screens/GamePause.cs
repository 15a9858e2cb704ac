using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The pause action (P, the controller's Back) pauses the game and resumes it; the overlay shows for as long as the
/// game is paused, by that action or because the window lost focus. While paused no game frame runs, so only the
/// input read here reaches the game: the pause, and Esc, which resumes for the one frame in which the game quits as
/// it always does.
/// </summary>
public sealed class GamePause : MonoBehaviour
{
    public GameObject Paused_Panel = null!;

    /// <summary>The line that says how to resume: it names the key or the controller button that pauses.</summary>
    public Text? Resume_Txt;

    protected override void Awake() => Engine.Current.AddInputHook(OnInput);

    private void OnInput()
    {
        var engine = Engine.Current;
        var input = engine.Input;
        if (input.GetActionDown(InputAction.Pause))
        {
            engine.Paused = !engine.Paused;
            if (engine.Paused && Resume_Txt is not null)
                Resume_Txt.text = ResumeLine(input);
        }
        else if (engine.Paused && input.GetKeyDown(KeyCode.Escape))
            engine.Paused = false;
        if (Paused_Panel.activeSelf != engine.Paused)
            Paused_Panel.SetActive(engine.Paused);
    }

    private static string ResumeLine(InputState input)
    {
        var pad = input.LastInput == InputDevice.Pad;
        var name = pad ? input.Bindings.PadName(InputAction.Pause) : input.Bindings.KeyName(InputAction.Pause);
        return $"PRESS {name.ToUpperInvariant()} TO RESUME";
    }
}
