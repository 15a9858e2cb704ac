using System.Globalization;
using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Bench.Balance;

/// <summary>
/// Where every player starts: a first run, or a save made up for the purpose (a board, a level, coins), written as
/// the game's first run writes its save so the rest of the game reads it as its own.
/// </summary>
internal sealed record StartingSave(int Level = 1, string Board = CreateGridPlayer.FirstRunBoard, long Coins = 50)
{
    public bool IsFirstRun => this == new StartingSave();

    public void Write(IPreferenceStore prefs)
    {
        // The tutorial has been seen: a player who knows the game.
        prefs.SetInt(SaveKeys.Tutorial, 1);
        if (IsFirstRun)
            return;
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
