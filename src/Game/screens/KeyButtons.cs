using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The player's keys and controller buttons for the level's buttons, by action. An action presses its button only
/// when a click at the button's centre would reach it, so it does nothing under a panel or while the button is hidden
/// or refused; of the close and continue buttons it presses the one on top. Back with a hero in either hand puts the
/// hero back instead.
/// </summary>
public sealed class KeyButtons : MonoBehaviour
{
    /// <summary>Each action with the buttons it presses, the first reachable one of them.</summary>
    public static readonly (InputAction Action, string[] Buttons)[] Table =
    [
        (InputAction.Fight, ["Fight_Btn"]),
        (InputAction.BuyNear, [UnitKinds.Near.ShopButton]),
        (InputAction.BuyFar, [UnitKinds.Far.ShopButton]),
        (InputAction.BuyMagic, [UnitKinds.Phep.ShopButton]),
        (InputAction.Robot, ["RobotSkill_Btn"]),
        (InputAction.Plane, ["MayBaySkill_Btn"]),
        (InputAction.Freeze, ["DongBangSkill_Btn"]),
        (InputAction.Speed, ["BattleSpeed_Btn"]),
        (InputAction.Back, ["CloseVideo_Btn", "CloseAlert_Btn", "CloseTuTorial_Btn", "CloseSpin_Btn", "CloseSearch_Btn", "Close_Btn", "Replay_Btn"]),
    ];

    /// <summary>The button the action would press now, or null.</summary>
    public static Button? ReachableFor(string[] buttons)
    {
        foreach (var name in buttons)
        {
            if (Engine.Current.UI.ReachableButton(name) is { } button)
                return button;
        }
        return null;
    }

    protected override void Update()
    {
        var input = Engine.Current.Input;
        foreach (var (action, buttons) in Table)
        {
            if (!input.GetActionDown(action))
                continue;
            if (action == InputAction.Back && DragPlayer.instance is { IsHolding: true } hand)
                hand.PutBack();
            else
                ReachableFor(buttons)?.onClick.Invoke();
        }
    }
}
