namespace Kestrovar.Game.Shared;

/// <summary>
/// Every key the game saves, named as it is saved: the saved format is what a player's file holds, so a key is
/// spelled here once and nowhere else.
/// </summary>
public static class SaveKeys
{
    // Progress and purse.
    public const string level = "level";
    public const string mCoin = "mCoin";
    public const string FirstGame = "FirstGame";
    public const string Tutorial = "Tutorial";

    // The board and the collection, as text.
    public const string ListContainerPlayer = "ListContainerPlayer";
    public const string ListUnlockedPlayerNear = "ListUnlockedPlayerNear";
    public const string ListUnlockedPlayerFar = "ListUnlockedPlayerFar";
    public const string ListUnlockedPlayerPhep = "ListUnlockedPlayerPhep";

    // The shop's next price per kind.
    public const string CurrentCoinBuyNear = "CurrentCoinBuyNear";
    public const string CurrentCoinBuyFar = "CurrentCoinBuyFar";
    public const string CurrentCoinBuyPhep = "CurrentCoinBuyPhep";

    // A skill's free use (1) before it costs a video.
    public const string SkillRobot = "SkillRobot";
    public const string SkillMayBay = "SkillMayBay";
    public const string SkillDongBang = "SkillDongBang";

    // The daily gift calendar.
    public const string IndexDayGift = "IndexDayGift";
    public const string CheckDaNhanGiftDay = "CheckDaNhanGiftDay";
    public const string DateDaily = "DateDaily";

    // The lucky wheel.
    public const string NumberTurnSpin = "NumberTurnSpin";
    public const string TimeLucky = "TimeLucky";
    public const string isHet2VongQuay = "isHet2VongQuay";

    // Settings and services.
    public const string isOnSound = "isOnSound";
    public const string CountOpenAds = "CountOpenAds";
    public const string TimeShowAdsGameOver = "TimeShowAdsGameOver";
}
