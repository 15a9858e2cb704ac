using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Tests.Screens;

/// <summary>The reward screens of a running level, and saves that put the calendar and the wheel in a given state.</summary>
public static class RewardScreens
{
    public static CheckNotice Notice(this GameHost host) => host.Board.MainPanel!.GetComponent<CheckNotice>()!;

    public static bool DailyBadge(this GameHost host) => host.Notice()._imageNoticeDaily!.activeSelf;

    public static bool SpinBadge(this GameHost host) => host.Notice()._imageNoticeLuckySpin!.activeSelf;

    public static DailyControl Daily(this GameHost host) => host.Board.DailyPanel!.GetComponentInChildren<DailyControl>(includeInactive: true)!;

    public static FortuneWheelManager Wheel(this GameHost host) => host.Board.SpinPanel!.GetComponent<FortuneWheelManager>()!;

    /// <summary>The days whose claim button can be pressed, 1 to 4.</summary>
    public static int[] OpenDays(this GameHost host)
    {
        var daily = host.Daily();
        return Enumerable.Range(1, 4).Where(d => daily.ReceiveBtn[d - 1].interactable && !daily.Daily_Disable_Image_Day[d - 1].activeSelf).ToArray();
    }

    public static void OpenDaily(this GameHost host)
    {
        host.Click("DailyGift_Btn");
        host.RunFrames(1);
    }

    public static void OpenWheel(this GameHost host)
    {
        host.Click("SpinLucky_Btn");
        host.RunFrames(1);
    }

    /// <summary>Presses spin and waits for the wheel to stop; returns the coins it paid.</summary>
    public static long SpinAndWait(this GameHost host)
    {
        var before = host.Board.coinGame;
        host.Click("TurnWheel_Btn");
        var wheel = host.Wheel();
        Assert.True(host.RunUntil(() => wheel.PanelLucky!.activeSelf, 7f), "The wheel did not stop.");
        return host.Board.coinGame - before;
    }

    /// <summary>The prize printed on the sector that points straight up, at the pointer.</summary>
    public static string PrizeUnderPointer(this GameHost host)
    {
        var circle = (RectTransform)host.Wheel().Circle!.transform;
        var centre = circle.CanvasCenter;
        var top = Enumerable.Range(0, 12).Select(k => circle.Find("Prize" + k)!.GetComponent<Text>()!)
            .MinBy(label => ((RectTransform)label.transform).CanvasCenter.Y)!;
        var offset = ((RectTransform)top.transform).CanvasCenter - centre;
        Assert.True(MathF.Abs(offset.X) < 1f && offset.Y < 0f, $"No prize points straight up; the nearest is {offset}.");
        return top.text;
    }

    /// <summary>A returning player's save with the calendar at (day open, day claimed) and the last claim at <paramref name="claimed"/>.</summary>
    public static Action<IPreferenceStore> Calendar(int day, int last, DateTime? claimed, int spins = 2) => prefs =>
    {
        SaveSetup.Returning(CreateGridPlayer.FirstRunBoard)(prefs);
        prefs.SetInt("IndexDayGift", day);
        prefs.SetInt("CheckDaNhanGiftDay", last);
        if (claimed is { } at)
            prefs.SetString("DateDaily", StoredTime.Format(at));
        prefs.SetInt("NumberTurnSpin", spins);
    };
}
