namespace Kestrovar.Bench.Balance;

/// <summary>How a shopping player chooses what to buy.</summary>
internal enum ShopStrategy
{
    /// <summary>The cheapest kind first, whatever stands on the board.</summary>
    Cheapest,

    /// <summary>The kind that makes a pair first; the last free cell only ever takes a hero that pairs.</summary>
    Careful,
}

/// <summary>What the player does with the three battle skills.</summary>
internal enum SkillUse
{
    None,

    /// <summary>Only the free use of each, kept for the first level that beats the player.</summary>
    Free,

    /// <summary>The free use, then a video for each skill on every retry of a lost level.</summary>
    Video,
}

/// <summary>One <c>bench balance</c> run: who plays, how many of them, on how many threads, and where the report goes.</summary>
internal sealed record BalanceOptions
{
    public int Levels { get; init; } = 40;

    public int Players { get; init; } = 16;

    public int Jobs { get; init; } = 1;

    public IReadOnlyList<ShopStrategy> Strategies { get; init; } = [ShopStrategy.Careful];

    /// <summary>Free-unit videos the player watches before each battle.</summary>
    public int Videos { get; init; }

    public SkillUse Skills { get; init; } = SkillUse.None;

    /// <summary>The first player's seed; player p plays with seed + p.</summary>
    public int Seed { get; init; } = 1;

    public string ReportFolder { get; init; } = "balance-report";

    /// <summary>The save every player starts from: a first run unless a board, a level or coins are given.</summary>
    public StartingSave Start { get; init; } = new();

    public string Describe(ShopStrategy strategy) =>
        $"{Name(strategy)}, {Players} players, levels {Start.Level}-{Levels}, {Videos} video(s) a battle, skills {Name(Skills)}, seeds {Seed}-{Seed + Players - 1}"
        + (Start.IsFirstRun ? "" : $", from the board {Start.Board} with {Start.Coins} coins");

    public static string Name<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
