using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// Compiles the code of a screen on a worker thread before the screen is first opened, so the frame
/// that opens it does not wait for the JIT (the first opening of a big map spent most of its frame
/// compiling). It only compiles: nothing is run and no state is touched. Each type is compiled once
/// a run, however many times it is asked for.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly HashSet<Type> prepared = new();

    /// <summary>Starts compiling these types (with their lambdas and iterators) in the background.</summary>
    public static Task InBackground(params Type[] types)
    {
        var wanted = new List<Type>();
        lock (prepared)
            foreach (var t in types)
                if (prepared.Add(t)) wanted.Add(t);
        return wanted.Count == 0 ? Task.CompletedTask : Task.Run(() => { foreach (var t in wanted) Prepare(t); });
    }

    /// <summary>Compiles every method of the type and of its nested types; the number compiled.</summary>
    public static int Prepare(Type type)
    {
        var count = 0;
        foreach (var t in WithNested(type))
        {
            if (t.ContainsGenericParameters) continue;
            foreach (var m in t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
            {
                if (m.IsAbstract || m.ContainsGenericParameters || (m.Attributes & MethodAttributes.PinvokeImpl) != 0) continue;
                // Only a head start: a method that cannot be compiled ahead is compiled when first called, as always.
                try
                {
                    RuntimeHelpers.PrepareMethod(m.MethodHandle);
                    count++;
                }
                catch (Exception) { }
            }
        }
        return count;
    }

    private static IEnumerable<Type> WithNested(Type type)
    {
        yield return type;
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            foreach (var t in WithNested(nested)) yield return t;
    }
}
