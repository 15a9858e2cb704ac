using System.Reflection;

namespace Kestrovar.Platform;

/// <summary>Calls parameterless methods by name (animation events); each lookup is made once per type and name.</summary>
internal static class MessageTable
{
    private static readonly Dictionary<(Type, string), Action<MonoBehaviour>?> cache = new();

    public static void Invoke(MonoBehaviour target, string methodName)
    {
        Action<MonoBehaviour>? call;
        var key = (target.GetType(), methodName);
        lock (cache)
        {
            if (!cache.TryGetValue(key, out call))
            {
                call = Bind(key.Item1, methodName);
                cache[key] = call;
            }
        }
        call?.Invoke(target);
    }

    private static Action<MonoBehaviour>? Bind(Type type, string methodName)
    {
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes);
        if (method is null || method.ReturnType != typeof(void))
            return null;
        // A typed open-instance delegate: each later call is a plain call, with no reflection or boxing.
        var bind = typeof(MessageTable).GetMethod(nameof(Typed), BindingFlags.Static | BindingFlags.NonPublic)!;
        return (Action<MonoBehaviour>)bind.MakeGenericMethod(type).Invoke(null, [method])!;
    }

    private static Action<MonoBehaviour> Typed<T>(MethodInfo method) where T : MonoBehaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }
}
