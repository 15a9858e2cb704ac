using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>How one run of the game is set up: the engine, the service stand-ins, and what else the host brings.</summary>
public sealed class HeadlessGameOptions
{
    public EngineOptions Engine { get; init; } = new();

    /// <summary>The stand-ins with their files read (<see cref="PlatformServices.Load"/>).</summary>
    public required LoadedServices Services { get; init; }

    /// <summary>Runs once the stand-ins are in, before the game boots and before the first frame: a host replaces a stand-in or adds its own here.</summary>
    public Action<Engine>? Prepare { get; init; }

    /// <summary>Scenes to run instead of the game's, the first one loaded first: for tests of the parts that outlive a level.</summary>
    public IReadOnlyList<(string Name, Action Build)>? Scenes { get; init; }
}
