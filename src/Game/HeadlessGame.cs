using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>
/// The one way to boot the game: an engine, the service stand-ins, then the game's scenes from the splash. Tests,
/// the bench and the desktop session (headless, scripted or windowed) all start here; the host draws, if at all.
/// Every run's state lives on its engine, so a second game on the same thread starts clean.
/// </summary>
public class HeadlessGame : HeadlessHost
{
    protected HeadlessGame(HeadlessGameOptions options) : base(BootEngine(options))
    {
    }

    public static HeadlessGame Boot(HeadlessGameOptions options) => new(options);

    private static Engine BootEngine(HeadlessGameOptions options)
    {
        var engine = new Engine(options.Engine);
        PlatformServices.Install(engine, options.Services);
        // Before the game boots, so it finds what the host sets up (the player's choices), and before the first scene loads.
        options.Prepare?.Invoke(engine);
        if (options.Scenes is { } scenes)
        {
            foreach (var (name, build) in scenes)
                engine.RegisterScene(name, build);
            SceneManager.LoadScene(scenes[0].Name);
        }
        else
        {
            KestrovarGame.Boot(engine);
        }
        return engine;
    }
}
