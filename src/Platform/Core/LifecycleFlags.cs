namespace Kestrovar.Platform;

/// <summary>Which per-frame callbacks a behaviour's type overrides, found once per type.</summary>
[Flags]
internal enum LifecycleFlags
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}

internal static class LifecycleFlagsOf
{
    private static readonly Dictionary<Type, LifecycleFlags> cache = new();

    public static LifecycleFlags Get(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var flags))
                return flags;
            flags = LifecycleFlags.None;
            if (Overrides(type, "Update"))
                flags |= LifecycleFlags.Update;
            if (Overrides(type, "LateUpdate"))
                flags |= LifecycleFlags.LateUpdate;
            cache[type] = flags;
            return flags;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        var found = type.GetMethod(method, all, Type.EmptyTypes);
        return found is not null && found.DeclaringType != typeof(MonoBehaviour);
    }
}
