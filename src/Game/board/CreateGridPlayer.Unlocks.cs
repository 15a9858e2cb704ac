using System.Globalization;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>The unit levels the player has reached, per kind, as the collection and the unlock panel show them.</summary>
public partial class CreateGridPlayer
{
    private static readonly string[] UnlockKeys = SaveKeys.ListUnlockedPlayer;

    public bool CheckExistUnlockedPlayerNear(int index) => listUnlockedPlayerNear.Contains(index);

    public bool CheckExistUnlockedPlayerFar(int index) => listUnlockedPlayerFar.Contains(index);

    public bool CheckExistUnlockedPlayerPhep(int index) => listUnlockedPlayerPhep.Contains(index);

    public bool CheckExistUnlocked(TYPE_PLAYER kind, int index) => UnlockedListOf(kind).Contains(index);

    /// <summary>
    /// Records a level reached for the first time and announces it, unless the unlock panel is up already: an
    /// unlock while it shows is saved but not announced. A level reached before changes nothing.
    /// </summary>
    public void UnlockLevel(TYPE_PLAYER kind, int level)
    {
        var list = UnlockedListOf(kind);
        if (list.Contains(level))
            return;
        list.Add(level);
        PlayerPrefs.SetString(UnlockKeys[KindIndex(kind)], LevelListText(list));
        DragPlayer.instance?.ShowUnlockedPlayerPanel(kind, level);
    }

    private List<int> UnlockedListOf(TYPE_PLAYER kind) => kind switch
    {
        TYPE_PLAYER.ATK_FAR => listUnlockedPlayerFar,
        TYPE_PLAYER.ATK_PHEP => listUnlockedPlayerPhep,
        _ => listUnlockedPlayerNear,
    };

    private static int KindIndex(TYPE_PLAYER kind) => kind switch
    {
        TYPE_PLAYER.ATK_FAR => 1,
        TYPE_PLAYER.ATK_PHEP => 2,
        _ => 0,
    };

    private static string LevelListText(List<int> levels)
    {
        var parts = new string[levels.Count];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = levels[i].ToString(CultureInfo.InvariantCulture);
        return string.Join(",", parts);
    }
}
