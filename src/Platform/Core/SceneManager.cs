namespace Kestrovar.Platform;

/// <summary>The scene currently shown.</summary>
public readonly record struct Scene(string name);

/// <summary>Loads scenes by name; the swap happens at the start of the next frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => Engine.Current.Scenes.RequestLoad(name);

    public static Scene GetActiveScene() => new(Engine.Current.Scenes.ActiveName);
}
