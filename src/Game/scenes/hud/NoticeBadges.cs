/*
 * Adds a hidden red badge to two menu buttons and stores both on a CheckNotice placed on the main
 * panel itself. MenuButtons.Build has to run first, because the buttons are looked up by name
 * below that panel.
 */
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>The red dots on the daily gift and lucky spin buttons, and the main screen's component that sets them.</summary>
public static class NoticeBadges
{
    private static readonly Color BadgeRed = Color.FromHex("#FF3B30");

    public static CheckNotice Build(Transform main)
    {
        var notice = main.gameObject.AddComponent<CheckNotice>();
        // Both names must equal the ones MenuButtons assigns; the ! operator checks nothing at run
        // time.
        notice._imageNoticeDaily = Badge(main.Find("DailyGift_Btn")!, "NoticeDaily");
        notice._imageNoticeLuckySpin = Badge(main.Find("SpinLucky_Btn")!, "NoticeLuckySpin");
        return notice;
    }

    private static GameObject Badge(Transform button, string name)
    {
        var badge = Ui.Rect(button, name, Ui.TopRight, new Vector2(-6f, 6f), new Vector2(26f, 26f));
        Ui.Picture(badge, "circle", BadgeRed, catchesPointer: false);
        Ui.Label(badge.transform, "Mark", "!", Ui.Centre, Vector2.Zero, new Vector2(26f, 26f), 20f);
        badge.SetActive(false);
        return badge;
    }
}
