using Kestrovar.Platform;
using Kestrovar.Platform.Threading;

namespace Kestrovar.Game.Shared;

/// <summary>
/// Routes a paid video to the operation of the purpose it was asked for. The multiplier pays inside the reward
/// event; every other purpose pays at the main-thread queue's next drain. Each receiving component names its
/// operation for its purpose when it starts; a purpose with no living receiver pays nothing (no board, no wheel).
/// </summary>
public static class RewardVideoDispatch
{
    private static readonly RunLocal<Dictionary<TYPEREWARDVIDEO, Action>> Receivers = new();

    private static Dictionary<TYPEREWARDVIDEO, Action> Rewards => Receivers.GetOrCreate(static () => new());

    /// <summary>Names the operation that pays <paramref name="purpose"/>; a later receiver replaces an earlier one.</summary>
    public static void SetReward(TYPEREWARDVIDEO purpose, Action reward) => Rewards[purpose] = reward;

    public static void Pay(TYPEREWARDVIDEO purpose, IDeferredActionQueue mainThread)
    {
        if (purpose == TYPEREWARDVIDEO.NONE || !Enum.IsDefined(purpose))
            return;
        if (purpose == TYPEREWARDVIDEO.CLAMP_MUL)
            RunReward(purpose);
        else
            mainThread.Enqueue(() => RunReward(purpose));
    }

    // Looked up when it runs, so a deferred reward reaches the receiver alive at that frame.
    private static void RunReward(TYPEREWARDVIDEO purpose)
    {
        if (Rewards.TryGetValue(purpose, out var reward) && IsAlive(reward))
            reward();
    }

    private static bool IsAlive(Action reward) => reward.Target is not EngineObject owner || owner.Exists();
}
