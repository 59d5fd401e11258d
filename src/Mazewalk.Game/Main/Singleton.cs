using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Game.Main;

/// <summary>
/// A component of which one lives at a time, reached through <see cref="Instance"/>. A second one
/// removes its own object at the end of the frame; its <see cref="AfterAwaik"/> still runs.
/// </summary>
/// <remarks>The instance is the running game's (<see cref="GameState"/>).</remarks>
public abstract class Singleton<T> : Node where T : Singleton<T>
{
    private sealed class Living { public T? Instance; }

    private static ref T? instance => ref GameState.Current.Get<Living>().Instance;

    protected Singleton(string? name = null) : base(name) { }

    /// <summary>The living instance; writes "  не найден!!!" and returns null when there is none.</summary>
    public static T Instance
    {
        get
        {
            if (!IsAlive(instance))
            {
                DebugConsole.LogError(typeof(T).FullName + "  не найден!!!");
                return null!;
            }
            return instance!;
        }
    }

    /// <summary>True when an instance lives (no message either way).</summary>
    public static bool HasInstance => IsAlive(instance);

    /// <summary>This component is the living instance (false on a duplicate that is being removed).</summary>
    protected bool IsInstance => instance == this;

    // An instance left behind by an earlier host (a previous run in the same process) counts as gone.
    private static bool IsAlive(T? candidate) =>
        candidate != null && !candidate.IsDestroyed && candidate.Tree != null && candidate.Tree == GameHost.Current?.Tree;

    protected sealed override void Awake()
    {
        if (IsAlive(instance) && instance != this) Destroy();
        else instance = (T)this;
        AfterAwaik();
    }

    /// <summary>The set-up hook of a single-instance component, run once when its object comes alive.</summary>
    public virtual void AfterAwaik() { }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Forgets the instance without a scene change (tests start from nothing).</summary>
    public static void ResetInstance() => instance = null;
}
