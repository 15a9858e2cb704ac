using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>One card of the collection: its unlocked face (a unit display) and its locked face.</summary>
public sealed class ItemCardControl : MonoBehaviour
{
    public GameObject? UnlockedPanel;
    public GameObject? LockPanel;
}
