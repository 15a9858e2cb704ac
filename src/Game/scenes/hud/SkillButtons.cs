using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>
/// The three battle skills, shown once the fight starts in the shop's place: robot, plane and freeze, each with
/// its picture and the video marker that shows once its free use is spent.
/// </summary>
public static class SkillButtons
{
    private static readonly Vector2 Size = new(120f, 110f);

    public static void Build(Transform main, CreateGridPlayer board)
    {
        var robot = Item(main, "RobotSkill_Btn", "ROBOT", "robot", -160f, Color.FromHex("#5C6F82"), board.PressRobotSkill);
        var plane = Item(main, "MayBaySkill_Btn", "PLANE", "plane", 0f, Color.FromHex("#D9822B"), board.PressMayBaySkill);
        var freeze = Item(main, "DongBangSkill_Btn", "FREEZE", "snowflake", 160f, Color.FromHex("#3BA7D9"), board.PressDongBangSkill);
        board.BtnSkillRobot = robot.button;
        board.BtnSkillMayBay = plane.button;
        board.BtnSkillDongBang = freeze.button;
        board.listSkillVideoAds = [robot.video, plane.video, freeze.video];
        board.listSkillBtn = [robot.button.gameObject, plane.button.gameObject, freeze.button.gameObject];
    }

    private static (Button button, GameObject video) Item(Transform main, string name, string caption, string icon, float x, Color face, Action press)
    {
        var button = Ui.Button(main, name, Ui.Bottom, new Vector2(x, -80f), Size, face, press);
        Ui.Icon(button.transform, "Icon", icon, Ui.Centre, new Vector2(0f, -12f), 62f);
        Ui.Label(button.transform, "Caption", caption, Ui.Bottom, new Vector2(0f, -18f), new Vector2(Size.X, 26f), 20f);
        var video = Ui.Icon(button.transform, "VideoAds", "video", Ui.TopRight, new Vector2(-16f, 16f), 32f).gameObject;
        video.SetActive(false);
        return (button, video);
    }
}
