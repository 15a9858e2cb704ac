namespace Kestrovar.Platform;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays a live C# reference:
/// test it with <see cref="EngineObjectExtensions.Exists"/>, never with null alone.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }

    public static GameObject Instantiate(Prefab prefab) => prefab.Create(null, null, null);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation) =>
        prefab.Create(position, rotation, null);

    public static GameObject Instantiate(Prefab prefab, Transform parent) => prefab.Create(null, null, parent);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform parent) =>
        prefab.Create(position, rotation, parent);

    /// <summary>Takes effect at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Engine.Current.Destroyer.Destroy(obj, 0f);

    /// <summary>Takes effect at the end of the first frame at least <paramref name="seconds"/> of game time later.</summary>
    public static void Destroy(EngineObject? obj, float seconds) => Engine.Current.Destroyer.Destroy(obj, seconds);

    public static void DontDestroyOnLoad(GameObject obj) => Engine.Current.Scenes.Keep(obj);
}

public static class EngineObjectExtensions
{
    /// <summary>True for a live object: not null and not destroyed.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;
}
