/*
 * Builds the speed button and a centred notice under the main panel and hands both, with their
 * labels, to one BattleSpeed component, whose PressBattleSpeed handles the button. Both objects
 * start hidden and wait for code holding those references to show them.
 */
using Kestrovar.Game.Combat;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>The small x1 / x2 button at the right end of the skill bar, and the notice that names a new speed.</summary>
public static class BattleSpeedToggle
{
    public static void Build(Transform main)
    {
        // On an object of its own, outside the main panel, so hiding the button, notice or panel
        // does not deactivate it.
        var speed = new GameObject("BattleSpeed").AddComponent<BattleSpeed>();
        var button = Ui.Button(main, "BattleSpeed_Btn", Ui.Bottom, new Vector2(246f, -80f), new Vector2(44f, 44f),
            Color.FromHex("#2E3A59"), speed.PressBattleSpeed);
        speed.BattleSpeed_Btn = button.gameObject;
        speed.BattleSpeed_Txt = Ui.Label(button.transform, "BattleSpeed_Txt", "x1", Ui.Centre, Vector2.Zero, new Vector2(44f, 40f), 22f);
        button.gameObject.SetActive(false);
        var notice = Ui.Rect(main, "SpeedNotice", Ui.Centre, new Vector2(0f, 120f), new Vector2(220f, 60f));
        Ui.Picture(notice, "rounded", new Color(0f, 0f, 0f, 0.55f), catchesPointer: false).cornerRadius = 20f;
        speed.SpeedNotice = notice;
        speed.SpeedNotice_Txt = Ui.Label(notice.transform, "SpeedNotice_Txt", "", Ui.Centre, Vector2.Zero, new Vector2(210f, 56f), 32f);
        notice.SetActive(false);
    }
}
