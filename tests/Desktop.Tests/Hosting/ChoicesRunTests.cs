/*
 * Starts a session over a temporary folder holding a choices file and reads the engine's volumes
 * and keys back. No frame is ticked before the checks, so the choices must be applied by
 * DesktopSession.Start itself.
 */
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Tests.Hosting;

/// <summary>A run over a data folder whose choices.json the player set: the game plays by it from the first frame.</summary>
public sealed class ChoicesRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrovar-choices-").FullName;

    [Fact]
    public void The_saved_keys_and_volumes_are_in_force_from_the_start()
    {
        File.WriteAllText(Path.Combine(folder, PlayerChoices.FileName),
            """{ "masterVolume": 50, "effectsVolume": 25, "keys": { "Fight": "F" } }""");

        using var session = DesktopSession.Start(new DesktopOptions { DataDirectory = folder, Seed = 3 }, 540, 960);

        var engine = session.Engine;
        // The file holds percents and the engine fractions: 50 becomes 0.5.
        Assert.Equal(0.5f, engine.Audio.MasterVolume);
        Assert.Equal(0.25f, engine.Audio.EffectsVolume);
        Assert.Equal([KeyCode.F], engine.Input.Bindings.Keys(InputAction.Fight));
        // Being the same object, a key changed in the choices reaches the input without a copy.
        Assert.Same(session.Choices.Keys, engine.Input.Bindings);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
