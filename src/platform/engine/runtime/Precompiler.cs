using System.Reflection;
using System.Runtime.CompilerServices;

namespace LoneIsle.Engine;

/// <summary>
/// Compiles the methods of whole assemblies on a worker of low priority, ahead of their first call. Without it, the
/// frame that first jumps, lands or fills a zone stops for tens of milliseconds to compile what it runs.
/// </summary>
public static class Precompiler
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    const MethodImplAttributes NoBody =
        MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime | MethodImplAttributes.Native;

    /// <summary>Starts at once and returns; the assemblies are taken in the order given.</summary>
    /// <returns>
    /// Done when every method that can be compiled alone has been, and the physics solver has been through its paces:
    /// code made for particular types is compiled only by running it. What compiling kept, the runtime's notes on
    /// every method it was shown, is in the old generation by then.
    /// </returns>
    public static Task InBackground(params Assembly[] assemblies)
    {
        var done = new TaskCompletionSource();
        var worker = new Thread(() =>
        {
            try
            {
                foreach (var assembly in assemblies)
                    Compile(assembly);
                Simulation.Rehearse();
                Assets.SettleLoaded();
                done.SetResult();
            }
            catch (Exception fault)
            {
                done.SetException(fault);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "Precompiler",
        };
        worker.Start();
        return done.Task;
    }

    static void Compile(Assembly assembly)
    {
        foreach (var type in TypesOf(assembly))
        {
            // Open generic code can only be compiled for the types it is given.
            if (type.ContainsGenericParameters)
                continue;

            foreach (var method in type.GetMethods(Declared))
                Compile(method);
            foreach (var constructor in type.GetConstructors(Declared))
                Compile(constructor);
        }
    }

    static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & NoBody) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return;

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception refused) when (refused is ArgumentException or InvalidOperationException
            or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            // The method cannot be compiled alone; its first call compiles it as usual.
        }
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return Array.FindAll(partly.Types, static type => type is not null)!;
        }
    }
}
