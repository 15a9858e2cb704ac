using Kestrovar.Game;
using Kestrovar.Game.Board;
using Kestrovar.Game.Scenes;
using Kestrovar.Game.Screens;
using Kestrovar.Game.Scripting;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The game's entry point: the desktop host and the tests boot it on an engine with its services installed.</summary>
public static class KestrovarGame
{
    public static void Boot(Engine engine)
    {
        ResetStatics();
        ScriptSupport.Register(engine);
        engine.RegisterScene(SceneNames.Splash, SplashScene.Build);
        engine.RegisterScene(SceneNames.GamePlay, GamePlayScene.Build);
        SceneManager.LoadScene(SceneNames.Splash);
    }

    /// <summary>A new run starts from nothing: no duel, no board, no services yet.</summary>
    private static void ResetStatics()
    {
        ConstanceGame.Reset();
        CreateGridPlayer.instance = null;
        FortuneWheelManager.instance = null;
        WinLoseControl.instance = null;
        DragPlayer.instance = null;
        PersistentServicesBuilder.ResetStatics();
    }
}
