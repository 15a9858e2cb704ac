using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>The board's own lists of one kind: its templates by level and its levels reached.</summary>
public sealed record KindShelf(UnitKind Kind, Func<CreateGridPlayer, Prefab[]> Templates, Func<CreateGridPlayer, List<int>> Unlocked);

/// <summary>
/// The one place that ties each row of <see cref="UnitKinds"/> to the board's lists of that kind, which keep the
/// names the scene assigns them by. A kind outside the table fails in <see cref="UnitKinds.Of"/>.
/// </summary>
public static class KindShelves
{
    private static readonly KindShelf[] Rows =
    [
        new(UnitKinds.Near, b => b.listPlayerNear, b => b.listUnlockedPlayerNear),
        new(UnitKinds.Far, b => b.listPlayerFar, b => b.listUnlockedPlayerFar),
        new(UnitKinds.Phep, b => b.listPlayerPhep, b => b.listUnlockedPlayerPhep),
    ];

    public static KindShelf Of(TYPE_PLAYER kind) => Rows[UnitKinds.Of(kind).Index];
}
