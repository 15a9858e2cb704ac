using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on a worker thread while the window opens, so the first frame does not wait
/// for the JIT.
/// </summary>
public static class JitWarmup
{
    /// <summary>One worker per assembly: the machine's spare cores do the compiling.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
            new Thread(() => Compile(assembly)) { IsBackground = true, Name = "jit warm-up" }.Start();
    }

    private static void Compile(Assembly assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(all))
                Prepare(method);
            foreach (var constructor in type.GetConstructors(all))
                Prepare(constructor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            // Some methods (P/Invoke stubs, odd generics) cannot be compiled ahead; they compile when called.
        }
    }
}
