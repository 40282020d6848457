using System.Reflection;
using System.Runtime.CompilerServices;

namespace Colossaur.Desktop;

/// <summary>
/// Compiles the game's code ahead of its first use on a background thread while the title shows, so the
/// first fight does not stop to compile the fighter build, skills and physics. Nothing is run: compiling a
/// method touches no game state.
/// </summary>
internal static class JitWarmer
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static Thread Start(IReadOnlyList<Assembly> assemblies)
    {
        var thread = new Thread(() => Compile(assemblies)) { IsBackground = true, Name = "JIT warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    private static void Compile(IReadOnlyList<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }
                foreach (var method in type.GetMethods(Declared))
                {
                    Prepare(method);
                }
                foreach (var constructor in type.GetConstructors(Declared))
                {
                    Prepare(constructor);
                }
            }
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
        {
            return;
        }
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            // Some methods (interop stubs, odd runtime shapes) cannot be compiled ahead; they compile on first call.
        }
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return Array.FindAll(ex.Types, t => t != null)!;
        }
    }
}
