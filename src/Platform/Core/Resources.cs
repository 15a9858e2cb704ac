namespace Kestrovar.Platform;

/// <summary>Templates loaded by path, such as "Skills/EffectExplosion".</summary>
public static class Resources
{
    public static Prefab? Load(string path) => Engine.Current.ResourceTable.TryGetValue(path, out var prefab) ? prefab : null;
}
