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
        if (engine.Services.Find<PlayerChoices>() is not { } choices)
            engine.Services.Set(choices = PlayerChoices.InMemory());
        TakeUp(engine, choices);
        ScriptSupport.Register(engine);
        engine.RegisterScene(SceneNames.Splash, SplashScene.Build);
        engine.RegisterScene(SceneNames.GamePlay, GamePlayScene.Build);
        SceneManager.LoadScene(SceneNames.Splash);
    }

    /// <summary>The keys and volumes follow the player's choices from the first frame on, and every change at once.</summary>
    private static void TakeUp(Engine engine, PlayerChoices choices)
    {
        engine.Input.Bindings = choices.Keys;
        SetVolumes(engine, choices);
        choices.Changed += () => SetVolumes(engine, choices);
    }

    private static void SetVolumes(Engine engine, PlayerChoices choices)
    {
        engine.Audio.MasterVolume = choices.MasterVolume / (float)PlayerChoices.MaxVolume;
        engine.Audio.EffectsVolume = choices.EffectsVolume / (float)PlayerChoices.MaxVolume;
    }
}
