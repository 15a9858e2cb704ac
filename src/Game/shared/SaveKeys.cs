using Kestrovar.Platform.Storage;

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

    /// <summary>What each key holds, so a save whose values were written as the other JSON kind still reads right.</summary>
    public static readonly IReadOnlyDictionary<string, PreferenceKind> Kinds = new Dictionary<string, PreferenceKind>(StringComparer.Ordinal)
    {
        [level] = PreferenceKind.Int,
        [mCoin] = PreferenceKind.Text,
        [FirstGame] = PreferenceKind.Int,
        [Tutorial] = PreferenceKind.Int,
        [ListContainerPlayer] = PreferenceKind.Text,
        [ListUnlockedPlayerNear] = PreferenceKind.Text,
        [ListUnlockedPlayerFar] = PreferenceKind.Text,
        [ListUnlockedPlayerPhep] = PreferenceKind.Text,
        [CurrentCoinBuyNear] = PreferenceKind.Int,
        [CurrentCoinBuyFar] = PreferenceKind.Int,
        [CurrentCoinBuyPhep] = PreferenceKind.Int,
        [SkillRobot] = PreferenceKind.Int,
        [SkillMayBay] = PreferenceKind.Int,
        [SkillDongBang] = PreferenceKind.Int,
        [IndexDayGift] = PreferenceKind.Int,
        [CheckDaNhanGiftDay] = PreferenceKind.Int,
        [DateDaily] = PreferenceKind.Text,
        [NumberTurnSpin] = PreferenceKind.Int,
        [TimeLucky] = PreferenceKind.Text,
        [isHet2VongQuay] = PreferenceKind.Int,
        [isOnSound] = PreferenceKind.Int,
        [CountOpenAds] = PreferenceKind.Int,
        [TimeShowAdsGameOver] = PreferenceKind.Int,
    };

    /// <summary>
    /// The keys only play writes: a save holding any of them is a game under way, never a first run, whatever
    /// "FirstGame" reads. Left out are those every start writes (the start count, the remote copy, the first spins)
    /// and the sound setting.
    /// </summary>
    public static readonly string[] Progress =
    [
        level, mCoin, Tutorial, ListContainerPlayer, ListUnlockedPlayerNear, ListUnlockedPlayerFar, ListUnlockedPlayerPhep,
        CurrentCoinBuyNear, CurrentCoinBuyFar, CurrentCoinBuyPhep, SkillRobot, SkillMayBay, SkillDongBang,
        IndexDayGift, CheckDaNhanGiftDay, DateDaily, TimeLucky, isHet2VongQuay,
    ];
}
