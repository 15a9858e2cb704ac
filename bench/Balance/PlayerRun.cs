namespace Kestrovar.Bench.Balance;

/// <summary>One battle a player fought: the level (as shown, from 1), its kind, the result, its game seconds and the coins around it.</summary>
internal sealed record BattleRecord(int Level, string Kind, bool Won, float Seconds, long CoinsBefore, long CoinsAfter);

/// <summary>
/// Why a player stopped short of the last level: a dead end (a full board without an equal pair that lost, which
/// nothing the player may do changes) or a wall (too many tries), with the board as it fought.
/// </summary>
internal sealed record PlayerStop(int Level, bool DeadEnd, string Board);

/// <summary>Everything one player did, in order.</summary>
internal sealed record PlayerRun(int Seed, IReadOnlyList<BattleRecord> Battles, PlayerStop? Stop)
{
    public int LastLevelPassed => Battles.Where(b => b.Won).Select(b => b.Level).DefaultIfEmpty(0).Max();
}
