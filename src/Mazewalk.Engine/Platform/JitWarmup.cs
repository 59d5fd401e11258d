using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// Compiles the methods of the game's own assemblies on worker threads while the main thread opens
/// the window, so that the first frames run code that is compiled already instead of compiling it as
/// they go. Nothing is run: methods are only compiled, no static constructor is called, no state is touched.
/// Methods marked <see cref="NotCompiledAheadAttribute"/> are left out. A build compiled ahead of time
/// has nothing to compile: it turns <see cref="IsSupported"/> off and leaves this code out.
/// </summary>
public static class JitWarmup
{
    private const string Switch = "Mazewalk.JitWarmup.IsSupported";

    /// <summary>False in a build compiled ahead of time (its project sets the switch).</summary>
    [FeatureSwitchDefinition(Switch)]
    public static bool IsSupported => !AppContext.TryGetSwitch(Switch, out var on) || on;

    /// <summary>Starts compiling every method of the assemblies, in their order, on a few worker threads; returns at once.</summary>
    [RequiresUnreferencedCode("Finds the methods to compile by reflection.")]
    [RequiresDynamicCode("Only a JIT compiles methods at run time.")]
    public static Task Start(IReadOnlyList<Assembly> assemblies, int threads = 0)
    {
        if (threads <= 0) threads = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        return Task.Factory.StartNew(() =>
        {
            var methods = assemblies.SelectMany(MethodsOf).ToArray();
            var workers = Enumerable.Range(0, threads).Select(first => Task.Factory.StartNew(() =>
            {
                for (var i = first; i < methods.Length; i += threads) Prepare(methods[i]);
            }, TaskCreationOptions.LongRunning)).ToArray();
            Task.WaitAll(workers);
            StartupTimeline.Mark("code compiled");
        }, TaskCreationOptions.LongRunning);
    }

    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [RequiresUnreferencedCode("Finds the methods to compile by reflection.")]
    private static IEnumerable<RuntimeMethodHandle> MethodsOf(Assembly assembly)
    {
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        foreach (var type in types)
        {
            if (type == null || type.ContainsGenericParameters) continue;
            MethodBase[] methods;
            try { methods = type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)).ToArray(); }
            catch (Exception e) when (e is TypeLoadException or FileNotFoundException or FileLoadException) { continue; }
            foreach (var method in methods)
                if (!method.IsAbstract && !method.ContainsGenericParameters && (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0
                    && (method.Attributes & MethodAttributes.PinvokeImpl) == 0 && !method.IsDefined(typeof(NotCompiledAheadAttribute), inherit: false))
                    yield return method.MethodHandle;
        }
    }

    private static void Prepare(RuntimeMethodHandle method)
    {
        // A method that cannot be compiled ahead is compiled when it is first called, as without the warm-up.
        try { RuntimeHelpers.PrepareMethod(method); }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or FileNotFoundException or FileLoadException or BadImageFormatException or InvalidProgramException or MissingMethodException) { }
    }
}
