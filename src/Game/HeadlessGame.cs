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
        // The first scene loads at the first frame, so what the host sets up here is there when it does.
        options.Prepare?.Invoke(engine);
        return engine;
    }
}
