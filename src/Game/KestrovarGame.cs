using Kestrovar.Game.Scenes;
using Kestrovar.Game.Scripting;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game;

/// <summary>The game's scenes and script commands on an engine with its services installed; <see cref="HeadlessGame"/> calls it.</summary>
public static class KestrovarGame
{
    public static void Boot(Engine engine)
    {
        if (engine.Services.Find<PlayerChoices>() is null)
            engine.Services.Set(PlayerChoices.InMemory());
        ScriptSupport.Register(engine);
        engine.RegisterScene(SceneNames.Splash, SplashScene.Build);
        engine.RegisterScene(SceneNames.GamePlay, GamePlayScene.Build);
        SceneManager.LoadScene(SceneNames.Splash);
    }
}
