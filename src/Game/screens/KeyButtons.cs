using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The desktop player's keys for the level's buttons. A key presses its button only when a click at the button's
/// centre would reach it, so a key does nothing under a panel or while the button is hidden or refused; of the
/// close and continue buttons it presses the one on top. Alt+Enter is the window's, not Fight's.
/// </summary>
public sealed class KeyButtons : MonoBehaviour
{
    private static readonly (KeyCode Key, string[] Buttons)[] Table =
    [
        (KeyCode.Space, ["Fight_Btn"]),
        (KeyCode.Return, ["Fight_Btn"]),
        (KeyCode.Alpha1, ["CreatePlayerNear_Btn"]),
        (KeyCode.Alpha2, ["CreatePlayerFar_Btn"]),
        (KeyCode.Alpha3, ["CreatePhep_Btn"]),
        (KeyCode.Q, ["RobotSkill_Btn"]),
        (KeyCode.W, ["MayBaySkill_Btn"]),
        (KeyCode.E, ["DongBangSkill_Btn"]),
        (KeyCode.Backspace, ["CloseVideo_Btn", "CloseAlert_Btn", "CloseTuTorial_Btn", "CloseSpin_Btn", "Close_Btn", "Replay_Btn"]),
    ];

    protected override void Update()
    {
        var input = Engine.Current.Input;
        foreach (var (key, buttons) in Table)
        {
            if (!input.GetKeyDown(key) || key == KeyCode.Return && input.AltHeld)
                continue;
            foreach (var name in buttons)
            {
                if (Engine.Current.UI.ReachableButton(name) is { } button)
                {
                    button.onClick.Invoke();
                    break;
                }
            }
        }
    }
}
