using Kestrovar.Platform;

namespace Kestrovar.Bench;

/// <summary>A headless scene to time: built once, then ticked frame after frame.</summary>
internal interface IScenario
{
    string Name { get; }

    string Description { get; }

    /// <summary>Makes a fresh engine with the scene in place.</summary>
    Engine Build();

    /// <summary>After the measured frames: why they did not measure the scene described, or null when they did.</summary>
    string? Failure() => null;
}
