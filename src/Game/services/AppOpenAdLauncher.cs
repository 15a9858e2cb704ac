using Kestrovar.Platform;
using Kestrovar.Platform.Threading;

namespace Kestrovar.Game;

/// <summary>
/// Starts the app-open ad SDK, whose only use here is its main-thread executor: queued rewards and board
/// saves run from the first frame after this wakes.
/// </summary>
public sealed class AppOpenAdLauncher : MonoBehaviour
{
    protected override void Awake() => Engine.Current.Services.Get<IDeferredActionQueue>().MarkInitialised();
}
