using System.Globalization;

namespace Kestrovar.Game.Board;

/// <summary>The duel's opponents: a <see cref="DuelArmy"/> drawn for each duel.</summary>
public partial class CreateGridPlayer
{
    private void LoadMapPVPGame() =>
        DuelArmy.Draw().Place((kind, level, slot, number) =>
            PlaceEnemy(TemplatesOf(kind.Type)[level], kind.Type, level, slot, kind.DuelName + number.ToString(CultureInfo.InvariantCulture)));
}
