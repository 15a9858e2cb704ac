using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The player's keys and controller buttons for the level's buttons, by action. An action presses its button only
/// when a click at the button's centre would reach it, so it does nothing under a panel or while the button is hidden
/// or refused; of the close and continue buttons it presses the one on top.
/// </summary>
public sealed class KeyButtons : MonoBehaviour
{
    private static readonly (InputAction Action, string[] Buttons)[] Table =
    [
        (InputAction.Fight, ["Fight_Btn"]),
        (InputAction.Press, ["Fight_Btn"]),
        (InputAction.BuyNear, ["CreatePlayerNear_Btn"]),
        (InputAction.BuyFar, ["CreatePlayerFar_Btn"]),
        (InputAction.BuyMagic, ["CreatePhep_Btn"]),
        (InputAction.Robot, ["RobotSkill_Btn"]),
        (InputAction.Plane, ["MayBaySkill_Btn"]),
        (InputAction.Freeze, ["DongBangSkill_Btn"]),
        (InputAction.Back, ["CloseVideo_Btn", "CloseAlert_Btn", "CloseTuTorial_Btn", "CloseSpin_Btn", "Close_Btn", "Replay_Btn"]),
    ];

    protected override void Update()
    {
        var input = Engine.Current.Input;
        foreach (var (action, buttons) in Table)
        {
            if (!input.GetActionDown(action))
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
