using System.Collections;
using Mazewalk.Game.Controllers;

namespace Mazewalk.Game.Main;

/// <summary>
/// The registry of the current scene's controllers, keyed by exact type. A boot copies the scene's
/// templates, then runs every Initialize, then every OnStart, then <see cref="OnInit"/>, one frame apart.
/// </summary>
public static class BoxControllers
{
    private static readonly Dictionary<Type, BaseController> data = new();
    private static BaseController[] controllers = Array.Empty<BaseController>();

    /// <summary>Invoked once at the end of each boot.</summary>
    public static event Action? OnInit;

    public static IReadOnlyList<BaseController> Controllers => controllers;

    public static void Init(BaseController[] controllers)
    {
        data.Clear();
        BoxControllers.controllers = controllers;
        Coroutines.StartRoutine(InitGameRoutine());
    }

    /// <summary>The controller registered under exactly this type, or null (silently).</summary>
    public static T GetController<T>() where T : BaseController =>
        data.TryGetValue(typeof(T), out var c) ? (T)c : null!;

    /// <summary>Empties the registry and its subscribers (a fresh start in tests).</summary>
    public static void Reset()
    {
        data.Clear();
        controllers = Array.Empty<BaseController>();
        OnInit = null;
    }

    private static IEnumerator InitGameRoutine()
    {
        foreach (var template in controllers)
        {
            var copy = template.CreateCopy();
            data.Add(copy.GetType(), copy);
        }
        yield return null;

        foreach (var c in data.Values.ToArray()) c.Initialize();
        yield return null;

        foreach (var c in data.Values.ToArray()) c.OnStart();
        yield return null;

        OnInit?.Invoke();
    }
}
