using System.Reflection;
using System.Runtime.CompilerServices;

namespace Strivora.Engine.Hosting;

/// <summary>
/// Compiles code before it first runs, on a thread of its own: the first match would otherwise compile its
/// players, ball, camera and boards in its own frames, a few milliseconds at a time. Code that the frames are
/// compiling meanwhile waits for it, so it is kept to what is needed later.
/// </summary>
public static class CodeWarming
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Compiles every method and constructor of an assembly's types in a namespace, and those within it, that can be
    /// compiled without type arguments.
    /// </summary>
    public static Task Warm(Assembly assembly, string space)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            Compile(assembly, space);
            done.SetResult();
        })
        {
            IsBackground = true,
            Name = "Code warming",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return done.Task;
    }

    private static void Compile(Assembly assembly, string space)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || type.Namespace is not { } name
                || !(name == space || name.StartsWith(space + ".", StringComparison.Ordinal)))
                continue;

            foreach (var method in type.GetMethods(Declared))
                Compile(method);
            foreach (var constructor in type.GetConstructors(Declared))
                Compile(constructor);
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
            || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
            return;

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or TypeLoadException
            or BadImageFormatException or InvalidOperationException)
        {
            // What cannot be compiled ahead is compiled when it first runs, as usual.
        }
    }
}
