using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main.Managers;

namespace Mazewalk.Game.Main;

/// <summary>
/// The registry of the current scene's controllers, keyed by exact type. A boot copies the scene's
/// templates, then runs every Initialize, then every OnStart, then <see cref="OnInit"/>, one frame apart.
/// The registry is the running game's (<see cref="GameState"/>).
/// </summary>
public static class BoxControllers
{
    private sealed class Registry
    {
        public readonly Dictionary<Type, BaseController> Data = new();
        public readonly List<BaseController> Order = new();
        public BaseController[] Controllers = Array.Empty<BaseController>();
        public Action? OnInit;
    }

    private static Registry Game => GameState.Current.Get<Registry>();
    private static Dictionary<Type, BaseController> data => Game.Data;
    private static List<BaseController> order => Game.Order;
    private static ref BaseController[] controllers => ref Game.Controllers;

    /// <summary>Invoked once at the end of each boot.</summary>
    public static event Action? OnInit
    {
        add => Game.OnInit += value;
        remove => Game.OnInit -= value;
    }

    public static IReadOnlyList<BaseController> Controllers => controllers;

    /// <summary>Empties the registry and boots the list; returns after the copies are made.</summary>
    public static void Init(BaseController[] controllers)
    {
        data.Clear();
        order.Clear();
        BoxControllers.controllers = controllers;
        Coroutines.StartRoutine(InitGameRoutine());
    }

    /// <summary>The controller registered under exactly this type, or null (silently).</summary>
    public static T GetController<T>() where T : BaseController =>
        data.TryGetValue(typeof(T), out var c) ? (T)c : null!;

    /// <summary>Tells every controller of the scene that a new scene is on its way, before anything of it is built.</summary>
    public static void LeaveScene()
    {
        foreach (var controller in order.ToArray()) controller.OnLeaveScene();
    }

    /// <summary>Empties the registry and its subscribers (a fresh start in tests).</summary>
    public static void Reset()
    {
        data.Clear();
        order.Clear();
        controllers = Array.Empty<BaseController>();
        Game.OnInit = null;
    }

    private static IEnumerator InitGameRoutine()
    {
        foreach (var template in controllers)
        {
            var copy = template.CreateCopy();
            data.Add(copy.GetType(), copy);
            order.Add(copy);
        }
        yield return null;

        if (!RunPhase(nameof(BaseController.Initialize), c => c.Initialize())) yield break;
        yield return null;

        if (!RunPhase(nameof(BaseController.OnStart), c => c.OnStart())) yield break;
        yield return null;

        Game.OnInit?.Invoke();
    }

    // A controller that fails ends the boot there (nothing after it starts, the scene's start action
    // does not run), but the failure is reported with the controller's name instead of vanishing.
    private static bool RunPhase(string phase, Action<BaseController> call)
    {
        foreach (var controller in order.ToArray())
        {
            try
            {
                call(controller);
            }
            catch (Exception e)
            {
                LogManager.LogError($"Boot stopped: {controller.GetType().Name}.{phase} failed - {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                return false;
            }
        }
        return true;
    }
}
