using System.Globalization;
using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Bench.Balance;

/// <summary>
/// Where every player starts: a first run, or a save made up for the purpose (a board, a level, coins). Either is
/// written whole, as the game's first run writes its save, with the tutorial seen: the game keeps a save that holds
/// any progress (a seen tutorial is some) and writes no first-run values over it.
/// </summary>
internal sealed record StartingSave(int Level = 1, string Board = CreateGridPlayer.FirstRunBoard, long Coins = 50)
{
    public bool IsFirstRun => this == new StartingSave();

    public void Write(IPreferenceStore prefs)
    {
        // The tutorial has been seen: a player who knows the game.
        prefs.SetInt(SaveKeys.Tutorial, 1);
        prefs.SetInt(SaveKeys.FirstGame, 1);
        prefs.SetString(SaveKeys.ListContainerPlayer, Board);
        prefs.SetString(SaveKeys.ListUnlockedPlayerNear, "0");
        prefs.SetString(SaveKeys.ListUnlockedPlayerFar, "0");
        prefs.SetString(SaveKeys.mCoin, Coins.ToString(CultureInfo.InvariantCulture));
        foreach (var kind in UnitKinds.All)
            prefs.SetInt(kind.PriceKey, ShopPrice.First);
        foreach (var skill in new[] { SaveKeys.SkillRobot, SaveKeys.SkillMayBay, SaveKeys.SkillDongBang })
            prefs.SetInt(skill, 1);
        prefs.SetInt(SaveKeys.level, Level - 1);
    }
}
