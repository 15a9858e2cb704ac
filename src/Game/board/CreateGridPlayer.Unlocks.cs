using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>The unit levels the player has reached, per kind, as the collection and the unlock panel show them.</summary>
public partial class CreateGridPlayer
{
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
        PlayerPrefs.SetString(UnitKinds.Of(kind).UnlockKey, SavedLevelList.Format(list));
        DragPlayer.instance?.ShowUnlockedPlayerPanel(kind, level);
    }

    private List<int> UnlockedListOf(TYPE_PLAYER kind) => KindShelves.Of(kind).Unlocked(this);
}
