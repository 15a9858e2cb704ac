namespace Kestrovar.Platform.Threading;

/// <summary>
/// The app-open ad SDK's main-thread executor: actions handed in from any thread run on the main
/// thread at its next per-frame drain, in the order added, once the SDK has been initialised.
/// </summary>
public interface IDeferredActionQueue
{
    bool IsInitialised { get; }

    void Enqueue(Action action);

    /// <summary>Called when the SDK reports it is initialised; until then drains run nothing.</summary>
    void MarkInitialised();

    /// <summary>Engine hook, once per frame on the main thread.</summary>
    void Drain();
}
