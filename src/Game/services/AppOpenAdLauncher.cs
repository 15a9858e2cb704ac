using Kestrovar.Platform;
using Kestrovar.Platform.Threading;

namespace Kestrovar.Game.Services;

/// <summary>
/// Starts the app-open ad SDK when it wakes. The game uses that SDK only for its main-thread queue, which drains
/// every frame (a platform frame hook) once this has marked it initialised.
/// </summary>
public class AppOpenAdLauncher : MonoBehaviour
{
    protected override void Awake() => Engine.Current.Services.Find<IDeferredActionQueue>()?.MarkInitialised();
}
